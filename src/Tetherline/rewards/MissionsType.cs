/*
 * Labels each event report so that MissionsManager.EventReport passes its value on only when the
 * active mission has the same Type. KaltoItem, for example, reports KaltosCollected with the gem
 * amount; a report of another kind is dropped.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Orvane;
using Orvane.Haptic;
using Orvane.KaltoFlow;
using Orvane.Obsolete;
using Orvane.Popup;
using Orvane.Rating;
using Tetherline.Platform.Animation;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Platform.Physics;
using Tetherline.Platform.Rendering;
using Tetherline.Platform.UI;

/// <summary>The mission event kinds reported with <see cref="MissionsManager.EventReport"/>.</summary>
public enum MissionsType
{
    Score = 0,
    TotalPerfects = 1,
    MaxConsecPerfectCount = 2,
    ConsecInitialPerfects = 3,
    TimesEnteredFever = 4,
    Crashes = 5,
    KaltosCollected = 6,
    ReachScoreWOPerfects = 7,
    MultiplayerCompleteRace = 8,
    LevelUp = 9,
}
