using System.Text;
using Furrow.Engine.Input;

namespace Furrow.Game.Controls;

/// <summary>
/// A line that names keys by action, such as "{Interact}: hitch the trolley": each "{Action}" reads as
/// the key bound to it now ("E", or "Pad Y" with a pad). The text is made again only when the
/// bindings change or a pad comes or goes, so reading it every frame allocates nothing.
/// </summary>
public sealed class BoundText(string template)
{
    private string _text = "";
    private int _revision = -1;
    private bool _pad;

    /// <summary>The line with the default keys, as a player who never remapped sees it.</summary>
    public static string WithDefaults(string template) => Fill(template, null);

    /// <summary>The line with the keys bound in <paramref name="input"/>.</summary>
    public string For(InputState input)
    {
        if (input.Bindings.Revision != _revision || input.GamepadConnected != _pad)
        {
            _revision = input.Bindings.Revision;
            _pad = input.GamepadConnected;
            _text = Fill(template, input);
        }

        return _text;
    }

    private static string Fill(string template, InputState? input)
    {
        var sb = new StringBuilder(template.Length + 16);
        var i = 0;
        while (i < template.Length)
        {
            var open = template.IndexOf('{', i);
            var close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                sb.Append(template, i, template.Length - i);
                break;
            }

            sb.Append(template, i, open - i);
            var name = template.AsSpan(open + 1, close - open - 1);
            if (Enum.TryParse<InputAction>(name, out var action)) sb.Append(input is null ? DefaultName(action) : ControlBindings.Name(input, action));
            else sb.Append(template, open, close - open + 1);
            i = close + 1;
        }

        return sb.ToString();
    }

    private static string DefaultName(InputAction action)
    {
        var k = ControlBindings.KeyAt(new InputBindings(), action, 0);
        return KeyNames.Of(k == Key.None ? ControlBindings.FixedKey(action) : k);
    }
}
