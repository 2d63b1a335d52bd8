/*
 * Checks how command line arguments are accepted or refused, at two levels:
 * LaunchOptions.TryParse, which gives the error text, and Program.Check, which writes that text
 * and sets the exit code. The constructor fills a temporary folder with small scripts and Dispose
 * deletes it; xUnit builds a new instance for each test case, so no case sees another's files.
 * Attribute data must be constant and can't hold the folder's name, so the cases write {dir} for
 * it and Args puts the real path in.
 */
using Furrow.Desktop;

namespace Furrow.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("furrow-cli-").FullName;

    public CommandLineTests()
    {
        File.WriteAllText(Path.Combine(_dir, "good.script"), "at 1 screenshot {dir}/a.png\nat 2 quit\n".Replace("{dir}", _dir));
        File.WriteAllText(Path.Combine(_dir, "bad.script"), "at 1 quit\nat NaN quit\n");
        // The command is well formed; only its folder is missing, so the refusal must come from
        // the folder check. Creating "nowhere" in the temporary folder would break this case and
        // the --screenshot one.
        File.WriteAllText(Path.Combine(_dir, "lost.script"), "at 1 screenshot {dir}/nowhere/a.png\n".Replace("{dir}", _dir));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Splitting on '|' keeps spaces inside an argument and allows an empty one: "--data-dir|"
    /// gives two arguments, the second empty, while "--frames" gives one and so tests a missing
    /// value.
    /// </summary>
    private string[] Args(string line) => line.Split('|').Select(a => a.Replace("{dir}", _dir)).ToArray();

    [Theory]
    [InlineData("--sceen|Main", "Unknown option '--sceen'")]
    [InlineData("--frames|ten", "--frames takes a whole number")]
    [InlineData("--frames|0", "--frames takes a whole number")]
    [InlineData("--frames|99999999999999999999999", "--frames takes a whole number")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--data-dir|--frames|10", "--data-dir needs a value")]
    [InlineData("--quality|3", "--quality takes 0, 1 or 2")]
    [InlineData("--window|1280x-720", "--window takes a size")]
    [InlineData("--data-dir|", "--data-dir takes a folder, not ''")]
    [InlineData("--data-dir|   ", "--data-dir takes a folder")]
    [InlineData("--data-dir|a\nb", "--data-dir takes a folder, not 'a\\u000Ab'")]
    [InlineData("--script|{dir}/missing.script", "--script: cannot read")]
    [InlineData("--script|{dir}", "--script: cannot read")]
    [InlineData("--script|{dir}/bad.script", "Script line 2:")]
    [InlineData("--script|{dir}/lost.script", "Script line 1: the folder")]
    [InlineData("--screenshot|10:{dir}/nowhere/a.png", "--screenshot: the folder")]
    [InlineData("--screenshot|10:{dir}/a\0.png", "is not a file path")]
    [InlineData("--screenshot|ten:a.png", "--screenshot takes a whole number")]
    [InlineData("--screenshot|10:", "--screenshot takes FRAME:PATH")]
    public void A_mistake_gives_one_clear_message_and_exit_code_2_without_a_trace(string line, string message)
    {
        Assert.False(LaunchOptions.TryParse(Args(line), out _, out var error));
        Assert.Contains(message, error);
        Assert.DoesNotContain(error, char.IsControl);

        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Null(Program.Check(Args(line), output, errors, out var exitCode));
        Assert.Equal(Program.UsageExitCode, exitCode);
        // Compares only the start, so further text may follow the error's own line.
        Assert.StartsWith(error + Environment.NewLine, errors.ToString());
        // Lines of a .NET stack trace begin with "   at ", so finding it would mean an exception
        // was printed whole.
        Assert.DoesNotContain("   at ", errors.ToString());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void A_good_command_line_reads_its_script_and_checks_its_screenshot_folders()
    {
        var options = Program.Check(Args("--data-dir|{dir}/data|--script|{dir}/good.script|--screenshot|5:{dir}/b.png|--frames|300"), TextWriter.Null, TextWriter.Null, out var exitCode);

        Assert.NotNull(options);
        Assert.Equal(0, exitCode);
        Assert.Equal(["screenshot", "quit"], options.Script!.Select(c => c.Verb));
        // No argument here asks for a fixed step; it has to follow from the others.
        Assert.True(options.FixedStep);
        Assert.Equal(Path.Combine(_dir, "data"), options.DataDir);
        Assert.Equal(300, options.Frames);
    }

    [Fact]
    public void Help_prints_the_options_and_ends_the_run_well()
    {
        var output = new StringWriter();
        // Null here comes with exit code 0, so a null result alone doesn't mean a mistake: the
        // caller has to look at the exit code.
        Assert.Null(Program.Check(["--help"], output, TextWriter.Null, out var exitCode));
        Assert.Equal(0, exitCode);
        Assert.Contains("--data-dir DIR", output.ToString());
    }
}
