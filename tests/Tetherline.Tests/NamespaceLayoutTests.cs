/*
 * The test walks a project's source files, works out the namespace each folder calls for, and
 * compares it with the one each top-level type is declared in. TopLevelTypes parses a file with
 * Roslyn and uses Name to pick out the declarations that count as types. The files are only
 * parsed, never compiled, so the check needs no references. Two tables hold the exceptions: Named
 * for types allowed in a fixed namespace, and FolderNamespaces for folders whose namespace differs
 * from their name.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Tetherline.Tests.Platform.Text;

namespace Tetherline.Tests;

/// <summary>
/// The game's design names its classes and the global or framework namespaces they sit in; every other type
/// lives in the Tetherline namespace of its folder, and every test type in the Tetherline.Tests one of its folder.
/// </summary>
public sealed class NamespaceLayoutTests
{
    // The named classes outside Tetherline.*, by namespace ("" is the global one).
    private static readonly Dictionary<string, string> Named = new()
    {
        [""] =
            "AIControlInput AIStates AdRevenueTracker AdsManager AppsFlyerAnalytics AudioTester AudioTypes "
            + "BackgroundHandler BaseControlInput BaseMission ButtonHoldController ButtonPressSoundHandler "
            + "Camera2DFollow Car CarFactory CarLoadingManager CarSetup CarTemplates CarTypes CarUnlockType "
            + "CarUserDataManager ContinuePanel ControlTypes Currency DailyRewardButton DailyRewardState "
            + "DailyRewardsManager DailyRewardsPopup DriftingPoint DriverTypes EndGameScript EndRaceScript "
            + "EventAmountMission ExactValueMission FirebaseManager FlamingCar FullTurnRoad GDPRConsentManager "
            + "GameAnalyticsManager GameCenterManager GameManager GameModeController GameSettings "
            + "GenericScroller HighScoreLine KaltoBonusButton KaltoCollectAnimation KaltoFlowHandler KaltoItem "
            + "LessValueMission LevelChangerUIHandler LightningCar LoadingIndicator Logo MarketBuyButton "
            + "MarketCarItem MarketHandler MaxValueMission MenuButtonItem MenuButtons MenuCarAnimationHandler "
            + "MissionButton MissionsManager MissionsPopup MissionsType NameHelper NeonCar "
            + "NewBestAnimationBehaviour ObjectPoolerCleaner PerfectLightHandler PerfectText Pin PinJoint "
            + "PinkCar PlayerControlInput PlayerRankingIndicatorHandler PointCollider PointIndexText "
            + "PopupLoading PopupMarket RaceCompletedPanelHandler RaceFailedPanelHandler "
            + "RaceOverPlayerResultRankingHandler RaceOverResultRankingHandler RacingIndicator RacingManager "
            + "RacingPanelHandler RacingStatDetails RainbowCar RankingIndicatorHandler RatioFitter RetroCar "
            + "RoadBackTurn RoadCreator RoadFinish RoadLevelDetails RoadObject RoadScaler RoadStraight RoadTurn "
            + "RoadTypes Rope RopeLightning ScoreText ScreenSizeHandler ScrollHapticController SdkReporter "
            + "SettingsPanel Shake SoundManager SoundObject SpeedParticle StartLine StartMenu TapToRestart "
            + "TapToStart ThrowComment ThrowCommentHandler TopPanel Tutorial UIConsentBannerMoveHandler UIIPhoneXHandler "
            + "UnlockRandomButton WheelTrail",
        ["Brenmoor"] =
            "CustomConsentDialogManager",
        ["Orvane"] =
            "ColorHSV Ease FormulaHelper Helper InputManager KaltoExtensionMethods MonoSingleton "
            + "ObjectPoolItem ObjectPooler ObjectPoolerCleaner OvInputField OvMonoBehaviour PoolableObject "
            + "PopupRating TimeManager",
        ["Orvane.Economy"] =
            "BlockUpgradeDetails EconomyDetail UpgradeableItem UpgradeableItemSetup",
        ["Orvane.Haptic"] =
            "HapticTypes KaltoHapticManager",
        ["Orvane.KaltoFlow"] =
            "DistortedMovementSettings Kalto TwoStepMovementSettings",
        ["Orvane.Obsolete"] =
            "LoadingManager OvUserDataManager",
        ["Orvane.Popup"] =
            "BlurOnce PopupBase PopupManager",
        ["Orvane.Rating"] =
            "ReviewManager",
        ["Orvane.Splatter"] =
            "Splatter SplatterSystem",
        ["Orvane.UIGradient"] =
            "Matrix2x3 SetDirty UICornersGradient UIGradient UIGradientUtils UITextCornersGradient UITextGradient",
        ["Orvane.Upgrade"] =
            "TabDetail TabItem UpgradeHandler UpgradeInfo UpgradeManager UpgradeUserDetail",
    };

    // Folders whose namespace cannot be their own name: a namespace Tetherline.Car would hide the class Car
    // from every file under Tetherline.
    private static readonly Dictionary<string, string> FolderNamespaces = new(StringComparer.Ordinal)
    {
        ["car"] = "Cars",
    };

    /// <summary>
    /// The list of named classes applies to the game project alone. In the test project a type gets
    /// no exemption, even if its name and namespace are in the list.
    /// </summary>
    [Theory]
    [InlineData("src/Tetherline", "Tetherline", true)]
    [InlineData("tests/Tetherline.Tests", "Tetherline.Tests", false)]
    public void Every_type_lives_in_its_folders_namespace_unless_the_design_names_it(string project, string root, bool namedAllowed)
    {
        // The set holds pairs of namespace and type, so a name is excused only in the namespace it
        // is listed under. ObjectPoolerCleaner is listed twice, once as global and once under
        // Orvane, and either place passes.
        var named = Named.SelectMany(p => p.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => (p.Key, t))).ToHashSet();
        var dir = Path.Combine(GameTextCollector.RepoRoot(), project);
        var wrong = new List<string>();
        foreach (var path in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
        {
            // For a file directly in the project folder the relative path is ".", which is
            // dropped, so no folders remain and the expected namespace is just the root.
            var folders = Path.GetRelativePath(dir, Path.GetDirectoryName(path)!).Split(Path.DirectorySeparatorChar)
                .Where(f => f != ".").ToArray();
            // Only the first folder is compared, so a folder of one of these names deeper down is
            // still checked. The length test comes first because files at the top have no
            // folders[0].
            if (folders.Length > 0 && folders[0] is "bin" or "obj" or "Content") continue;
            // Each folder gets an upper-case first letter unless the table overrides it: under
            // src/Tetherline, car/parts gives Tetherline.Cars.Parts. The table lookup is
            // case-sensitive.
            var expected = string.Join('.', folders.Select(f => FolderNamespaces.GetValueOrDefault(f, char.ToUpperInvariant(f[0]) + f[1..])).Prepend(root));
            // A global type comes back with an empty namespace. That never equals the expected
            // one, which starts with the root, so the upper-case test below doesn't index into an
            // empty segment.
            foreach (var (ns, type) in TopLevelTypes(File.ReadAllText(path)))
            {
                if (namedAllowed && named.Contains((ns, type))) continue;
                // Case aside, a segment matches its folder; it must still start in upper case.
                if (string.Equals(ns, expected, StringComparison.OrdinalIgnoreCase)
                    && ns.Split('.').All(s => char.IsUpper(s[0]))) continue;
                // Failures are collected rather than asserted one at a time, so a single run lists
                // every misplaced type.
                wrong.Add($"{Path.GetRelativePath(dir, path)}: {type} is in '{ns}', belongs in {expected}"
                    + (namedAllowed ? " (or, if the design names it, in the named list here)" : ""));
            }
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// Yields the types declared directly in a namespace or at the top of the file. Types nested
    /// inside other types are left out, since they follow their outer type.
    /// </summary>
    private static IEnumerable<(string Namespace, string Type)> TopLevelTypes(string source)
    {
        var root = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest)).GetCompilationUnitRoot();
        foreach (var member in root.Members)
        {
            // Both forms of namespace declaration, with a block or for the whole file, share this
            // base type. The braces in the loop keep the else below tied to this outer if.
            if (member is BaseNamespaceDeclarationSyntax ns)
                foreach (var inner in ns.Members) { if (Name(inner) is { } t) yield return (ns.Name.ToString(), t); }
            else if (Name(member) is { } t) yield return ("", t);
        }
    }

    /// <summary>
    /// The base type covers classes, structs, interfaces, records and enums; delegates are a
    /// separate kind of syntax and need their own case. Identifier.Text leaves out type parameters,
    /// so a generic Foo&lt;T&gt; is matched as Foo. Null means that the member is not a type, as
    /// with a top-level statement, and the caller skips it.
    /// </summary>
    private static string? Name(MemberDeclarationSyntax member) => member switch
    {
        BaseTypeDeclarationSyntax type => type.Identifier.Text,
        DelegateDeclarationSyntax d => d.Identifier.Text,
        _ => null,
    };
}
