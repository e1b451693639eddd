namespace Quiverline.Engine.Input;

/// <summary>An input script that cannot be read or played; the message names the file, the line and the fault in one line.</summary>
public sealed class InputScriptException(string message, Exception? inner = null) : Exception(message, inner);
