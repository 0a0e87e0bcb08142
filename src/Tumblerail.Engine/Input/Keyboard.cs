namespace Tumblerail.Engine.Input;

/// <summary>What the player types, for input fields. The host queues it.</summary>
public sealed class Keyboard
{
    public const char Backspace = '\b';
    public const char Enter = '\n';

    private string _queued = "";

    public static Keyboard Current => Runtime.Current.Keyboard;

    /// <summary>This frame's characters in order, <see cref="Backspace"/> and <see cref="Enter"/> among them.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>Whether a field waits for text, which is when the host should switch its text input on.</summary>
    public bool IsWanted => Listener is not null;

    internal Component? Listener { get; set; }

    public void Type(string text) => _queued += text;

    internal void BeginFrame() => (Typed, _queued) = (_queued, "");
}
