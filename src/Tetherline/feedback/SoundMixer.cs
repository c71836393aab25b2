/*
 * Chooses the mixer group for a sound type and fetches groups by name from the engine's audio. A
 * type with no case of its own falls to Effects, so a new menu sound must be listed under
 * Interface to follow that volume.
 */
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;

namespace Tetherline.Feedback;

/// <summary>The game's volume buses: everything under "Sound", split into effects, interface and loops.</summary>
public static class SoundMixer
{
    public const string Master = "Sound";
    public const string Effects = "Effects";
    public const string Interface = "Interface";
    public const string Loops = "Loops";

    public static AudioMixerGroup GroupFor(Engine engine, AudioTypes type) => type switch
    {
        AudioTypes.MenuButtonDown or AudioTypes.MenuButtonUp or AudioTypes.MenuScroll or AudioTypes.Popup
            or AudioTypes.Error or AudioTypes.SlideOpen => Group(engine, Interface),
        AudioTypes.LightningShock => Group(engine, Loops),
        _ => Group(engine, Effects),
    };

    /// <summary>
    /// Master is passed a null parent; other names get Master as theirs.
    /// </summary>
    public static AudioMixerGroup Group(Engine engine, string name) =>
        engine.Audio.GetGroup(name, name == Master ? null : engine.Audio.GetGroup(Master));
}
