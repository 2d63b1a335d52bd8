namespace Furrow.Engine.Diagnostics;

/// <summary>Writes log lines to the console (errors and warnings to the error stream).</summary>
public sealed class ConsoleLog : ILog
{
    public void Info(string message) => Console.Out.WriteLine(message);

    public void Warning(string message) => Console.Error.WriteLine("warning: " + message);

    public void Error(string message) => Console.Error.WriteLine("error: " + message);
}
