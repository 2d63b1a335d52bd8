namespace Furrow.Engine.Hosting;

/// <summary>One line of an input script: at a time (seconds since the run began), a verb and its words.</summary>
public sealed record ScriptCommand(double At, string Verb, string[] Args, int Line);
