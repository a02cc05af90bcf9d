namespace Kestrovan.Desktop.Input;

/// <summary>An input script with bad lines; the message lists each with its line number.</summary>
public sealed class InputScriptException(string message, IReadOnlyList<string> problems) : FormatException(message)
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
