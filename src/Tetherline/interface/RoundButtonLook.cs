using Microsoft.Xna.Framework;

namespace Tetherline.Interface;

/// <summary>
/// The round buttons' colour schemes. Their art is one white button (ui/button_round) with its gloss laid
/// over it (ui/button_round_gloss); a gradient gives each scheme its colours, top to bottom. The kit knows
/// them by their look names, so a screen asks for "ui/button_round_primary" as for any sprite.
/// </summary>
public readonly record struct RoundButtonLook(string Name, Color Top, Color Bottom)
{
    public const string Sprite = "ui/button_round";
    public const string GlossSprite = "ui/button_round_gloss";

    public static readonly RoundButtonLook Primary = new("ui/button_round_primary", new Color(0xff, 0xe1, 0x4d), new Color(0xff, 0x9d, 0x1c));
    public static readonly RoundButtonLook Secondary = new("ui/button_round_secondary", new Color(0x5f, 0xe3, 0xff), new Color(0x2f, 0x86, 0xff));
    public static readonly RoundButtonLook Green = new("ui/button_round_green", new Color(0x8d, 0xff, 0x6a), new Color(0x25, 0xc2, 0x5a));
    public static readonly RoundButtonLook Disabled = new("ui/button_round_disabled", new Color(0xd3, 0xd7, 0xe2), new Color(0x9b, 0xa1, 0xb5));

    public static readonly RoundButtonLook[] All = [Primary, Secondary, Green, Disabled];

    public static bool TryFind(string? name, out RoundButtonLook look)
    {
        foreach (var l in All)
            if (l.Name == name)
            {
                look = l;
                return true;
            }
        look = default;
        return false;
    }
}
