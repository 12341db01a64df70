using System.Text;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.App;

/// <summary>Optional on-screen log: keeps every message and shows the newest ones, oldest first, in its text element.</summary>
public sealed class GuiDebugConsole : Component
{
    public const int SHOW_MAX_MESSAGES = 35;

    private readonly StringBuilder builder = new();

    /// <summary>The text element the console writes to, wired in the scene.</summary>
    public Label? text { get; set; }

    /// <summary>Every message ever logged, never trimmed.</summary>
    public List<string> messages { get; } = [];

    public void log(string message)
    {
        messages.Add(message);
        if (text != null)
        {
            text.Text = "";
        }
        var start = Math.Max(0, messages.Count - SHOW_MAX_MESSAGES);
        builder.Clear();
        for (var i = start; i < messages.Count; i++)
        {
            builder.Append("\n\r").Append(messages[i]);
        }
        if (text != null)
        {
            text.Text = builder.ToString();
        }
    }
}
