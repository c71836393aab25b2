using Brenmoor;
using Orvane;
using Orvane.Obsolete;
using Tetherline.App;
using Tetherline.Platform.Audio;
using Tetherline.Platform.Core;
using Tetherline.Rewards.Build;

namespace Tetherline.Scenes.Parts;

/// <summary>
/// Services and feedback: the application-wide service managers (permanent), and per game the sound
/// manager with its pooled players and the camera background.
/// </summary>
public static class ServicesParts
{
    /// <summary>Enough players for the busiest moments (a level change's gem run peaks near 38), so play never builds one.</summary>
    public const int SoundPlayersUpFront = 48;

    public static void BuildPermanent(GameContent content)
    {
        _ = content;
        var engine = Engine.Current;
        // The player's mute, volumes and haptics switch hold from the very first sound and pulse.
        PlayerSettings.ApplyAtStart(engine);
        GameSoundClips.Preload();
        AdRevenueTracker.Initialize();

        // Switched off until consent is settled: nothing under it runs, so nothing is recorded before the answer.
        var holder = new GameObject("Services");
        holder.SetActive(false);
        holder.AddComponent<HapticRumbleDriver>();
        new GameObject(nameof(CustomConsentDialogManager), holder.transform).AddComponent<CustomConsentDialogManager>();
        new GameObject(nameof(AdsManager), holder.transform).AddComponent<AdsManager>();
        new GameObject(nameof(FirebaseManager), holder.transform).AddComponent<FirebaseManager>();
        new GameObject(nameof(GameAnalyticsManager), holder.transform).AddComponent<GameAnalyticsManager>();
        var board = new GameObject(nameof(GameCenterManager), holder.transform).AddComponent<GameCenterManager>();
        board.notice = Tetherline.Board.BoardNotice.Build();
        var attribution = new GameObject(nameof(AppsFlyerAnalytics), holder.transform).AddComponent<AppsFlyerAnalytics>();
        attribution.appID = "tetherline.desktop";
        EngineObject.DontDestroyOnLoad(holder);

        var window = ConsentWindowBuilder.Build();
        EngineObject.DontDestroyOnLoad(window.gameObject);
        var gate = new GameObject(nameof(GDPRConsentManager));
        EngineObject.DontDestroyOnLoad(gate);
        var consent = gate.AddComponent<GDPRConsentManager>();
        consent.SingletonsObject = holder;
        consent.LogoObject = LoadingManager.Instance?.loadingCard;

        // After the gate: with consent already settled the services wake first, and the card's frame follows theirs.
        SponsorBreakCardBuilder.Build();
    }

    public static void BuildGame(GameSceneContext ctx)
    {
        var engine = Engine.Current;
        var sound = new GameObject(nameof(SoundManager), ctx.Managers.transform).AddComponent<SoundManager>();
        Fill(sound, engine, GameSoundClips.Shared);
        ctx.Pooler.ItemsToPool.Add(new ObjectPoolItem
        {
            ObjectToPool = SoundPlayerPrefab,
            AmountToPool = SoundPlayersUpFront,
            ShouldExpand = true,
        });

        ctx.Background = new GameObject(nameof(BackgroundHandler), ctx.Managers.transform).AddComponent<BackgroundHandler>();
        ctx.Background.targetCamera = ctx.Camera;
    }

    /// <summary>The pooled sound player: an audio source and its <see cref="SoundObject"/>.</summary>
    public static readonly Prefab SoundPlayerPrefab = new("SoundObject", () =>
    {
        var go = new GameObject("SoundObject");
        go.AddComponent<AudioSource>();
        go.AddComponent<SoundObject>();
        return go;
    });

    /// <summary>The manager's clip and group lists in sound-type order, the screech set and its group.</summary>
    public static void Fill(SoundManager sound, Engine engine, GameSoundClips clips)
    {
        sound.clips.Clear();
        sound.groups.Clear();
        for (int value = 0; value < clips.ByType.Count; value++)
        {
            var clip = clips.ByType[value];
            sound.clips.Add(clip);
            sound.groups.Add(clip is null ? null : SoundMixer.GroupFor(engine, (AudioTypes)value));
        }
        sound.tireScreechingClips.Clear();
        sound.tireScreechingClips.AddRange(clips.TireScreeches);
        sound.tireScreechingGroup = SoundMixer.Group(engine, SoundMixer.Loops);
    }
}
