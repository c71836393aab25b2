using System.Text;
using Tetherline.App;
using Tetherline.Board;
using Tetherline.Platform.Core;
using Tetherline.Platform.UI;
using Tetherline.Tests.Services;

namespace Tetherline.Tests.Board;

public class BoardSetupTests
{
    [Theory]
    [InlineData("https://board.example.org", false, true)]
    [InlineData("https://board.example.org/tetherline/", false, true)]
    [InlineData("http://board.example.org", true, false)]
    [InlineData("http://127.0.0.1:5099/", true, true)]
    [InlineData("http://127.0.0.1:5099/", false, false)]
    [InlineData("http://[::1]:8080", true, true)]
    [InlineData("http://localhost:8080", true, true)]
    [InlineData("http://10.0.0.1", true, false)]
    [InlineData("https://user:pw@board.example.org", false, false)]
    [InlineData("https://board.example.org/?x=1", false, false)]
    [InlineData("https://board.example.org/a b", false, false)]
    [InlineData("ftp://board.example.org", true, false)]
    [InlineData("board.example.org", true, false)]
    [InlineData("", true, false)]
    public void A_board_address_is_https_or_for_one_run_plain_http_on_the_loopback_address(string url, bool loopbackHttp, bool allowed) =>
        Assert.Equal(allowed, BoardAddress.IsAllowed(url, loopbackHttp));

    [Theory]
    [InlineData("http://127.0.0.1:5099", null)]
    [InlineData("https://board.example.org", null)]
    [InlineData("http://board.example.org", "--leaderboard needs an https address")]
    public void The_command_line_takes_a_board_for_one_run(string url, string? error)
    {
        var options = CommandLineOptions.Parse(["--leaderboard", url], out var why);
        if (error is null) Assert.Equal(url, options!.Leaderboard);
        else Assert.StartsWith(error, why);
    }

    [Theory]
    [InlineData("""{ "leaderboard_url": "https://mine.example.org" }""", "https://mine.example.org")]
    [InlineData("""{ "leaderboard_url": "" }""", "")]
    [InlineData("""{ "leaderboard_url": "http://mine.example.org" }""", "https://settings.example.org")]
    [InlineData("""{ "leaderboard_url": 7 }""", "https://settings.example.org")]
    [InlineData("""{ }""", "https://settings.example.org")]
    public void Remote_config_may_replace_the_settings_board_with_another_https_one(string json, string expected)
    {
        using var t = new DataFolderEngine();
        var content = GameContent.Load(t.Engine, GameData.DefaultFolder, null);
        content.Settings.LeaderboardUrl = "https://settings.example.org";
        t.WriteRemoteConfig(json);
        Assert.Equal(expected, BoardLink.Current);
        content.LeaderboardForRun = "http://127.0.0.1:1";
        Assert.Equal("http://127.0.0.1:1", BoardLink.Current);
    }

    [Fact]
    public void The_key_pair_is_kept_readable_by_its_owner_only_and_read_back_as_the_same_player()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-key-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lines = new List<string>();
            var store = new BoardKeyStore(folder, lines.Add, () => DateTimeOffset.FromUnixTimeSeconds(0));
            using var made = store.LoadOrCreate();
            using var again = store.Load();
            Assert.Equal(made.PlayerId, again!.PlayerId);
            Assert.Matches("^[0-9a-f]{32}$", made.PlayerId);
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.Path));
                // One copied in by hand that others could read is made the owner's only.
                File.SetUnixFileMode(store.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                using var fixedUp = store.Load();
                Assert.Equal(made.PlayerId, fixedUp!.PlayerId);
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.Path));
                Assert.Contains(lines, l => l.Contains("readable by its owner only", StringComparison.Ordinal));
            }
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("not a key at all")]
    [InlineData("-----BEGIN PRIVATE KEY-----\nAAAA\n-----END PRIVATE KEY-----\n")]
    public void A_key_that_cannot_be_read_is_moved_aside_never_written_over(string damaged)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tetherline-key-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var lines = new List<string>();
            var store = new BoardKeyStore(folder, lines.Add, () => DateTimeOffset.FromUnixTimeSeconds(0));
            File.WriteAllText(store.Path, damaged);
            Assert.Null(store.Load());
            var aside = Assert.Single(Directory.GetFiles(folder, "key.pem.damaged-*"));
            Assert.Equal(damaged, File.ReadAllText(aside));
            Assert.Single(lines, l => l.StartsWith("board key ", StringComparison.Ordinal) && l.Contains("moved aside", StringComparison.Ordinal));
            using var fresh = store.LoadOrCreate();
            Assert.NotNull(fresh);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_signature_covers_the_method_path_time_nonce_and_body()
    {
        using var me = BoardIdentity.Create();
        var body = Encoding.UTF8.GetBytes("{\"name\":\"Ada\"}");
        var signed = me.Sign("PUT", "/v1/player", DateTimeOffset.FromUnixTimeSeconds(1_800_000_000), body);
        using var check = System.Security.Cryptography.ECDsa.Create();
        check.ImportSubjectPublicKeyInfo(Convert.FromBase64String(signed.Key), out _);
        bool Verifies(string method, string path, long time, string nonce, byte[] b) => check.VerifyData(
            Encoding.UTF8.GetBytes(BoardIdentity.SignedText(method, path, time, nonce, b)), Convert.FromBase64String(signed.Signature),
            System.Security.Cryptography.HashAlgorithmName.SHA256, System.Security.Cryptography.DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        Assert.Equal(1_800_000_000, signed.Time);
        Assert.Matches("^[0-9a-f]{32}$", signed.Nonce);
        Assert.True(Verifies("PUT", "/v1/player", signed.Time, signed.Nonce, body));
        Assert.False(Verifies("POST", "/v1/player", signed.Time, signed.Nonce, body));
        Assert.False(Verifies("PUT", "/v1/player", signed.Time + 1, signed.Nonce, body));
        Assert.False(Verifies("PUT", "/v1/player", signed.Time, signed.Nonce, Encoding.UTF8.GetBytes("{\"name\":\"Eve\"}")));
    }

    [Fact]
    public void Nothing_goes_to_the_board_until_the_player_says_yes_and_not_now_is_the_default()
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        using var rig = new BoardRig(server, daily: false, clock: clock);
        rig.Play(turns: 3);
        rig.Test.Step(60);
        Assert.Equal(0, server.RequestCount);
        Assert.False(File.Exists(Path.Combine(rig.Folder, OnlineBoard.FolderName, BoardKeyStore.FileName)));

        // The start screen's board button asks; Enter on the default answer says no.
        GameManager.GoHome();
        rig.Test.StepUntil(() => GameManager.Instance && GameManager.Instance!.startMenu.IsAlive() && GameManager.Instance.startMenu!.gameObject.activeInHierarchy, 600);
        PressBoardButton(rig);
        var ask = OpenPopup<BoardOptInPopup>(rig);
        var scope = ask.GetComponent<FocusScope>()!;
        Assert.Same(ask.notNowButton, scope.defaultButton);
        scope.defaultButton!.GetComponent<Button>()!.onClick.Invoke();
        rig.Test.Step(30);
        Assert.True(rig.Board.Account.HasAnswered);
        Assert.False(rig.Board.IsOn);
        Assert.Equal(0, server.RequestCount);

        // Asked again from the button: a name too long is refused in place, a good one turns the board on.
        PressBoardButton(rig);
        ask = OpenPopup<BoardOptInPopup>(rig);
        ask.nameField!.text = "";
        ask.postButton!.onClick.Invoke();
        Assert.True(ask.nameHint!.enabled);
        Assert.False(rig.Board.IsOn);
        ask.nameField.text = "Ada";
        ask.postButton.onClick.Invoke();
        rig.Test.Step(30);
        Assert.True(rig.Board.IsOn);
        Assert.Equal("Ada", rig.Engine.Preferences.GetString(BoardAccount.NameKey, ""));
        Assert.NotNull(OpenPopup<BoardPopup>(rig));
        rig.WaitFor(() => server.Players.Count == 1, "the player registered");
    }

    [Fact]
    public void The_first_daily_road_result_asks_once_and_a_yes_posts_that_game()
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        using var rig = new BoardRig(server, daily: true, clock: clock);
        var game = rig.Play(turns: 4);
        var ask = OpenPopup<BoardOptInPopup>(rig);
        Assert.Equal(0, server.RequestCount);
        ask.nameField!.text = "Bea";
        ask.postButton!.onClick.Invoke();
        rig.WaitFor(() => server.Accepted == 1, "the daily game accepted");
        Assert.True(rig.Board.Account.AskedAfterDaily);
        var notice = Assert.Single(FindAll<BoardNotice>(rig));
        rig.WaitFor(() => notice.Showing is not null, "the posted notice");
        Assert.Equal("board.posted", notice.Showing);
        Assert.True(notice.shown!.activeInHierarchy);

        rig.Board.TurnOff();
        GameManager.RestartGame();
        rig.Play(turns: 5);
        rig.Test.Step(30);
        Assert.DoesNotContain(FindAll<BoardOptInPopup>(rig), p => p.gameObject.activeInHierarchy);
        _ = game;
    }

    [Fact]
    public void Forget_me_in_the_settings_asks_twice_then_the_board_forgets_the_player_and_the_key_goes()
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        using var rig = new BoardRig(server, daily: false, clock: clock, before: prefs => new BoardAccount(prefs).TurnOn("Ada"));
        rig.WaitFor(() => server.Players.Count == 1, "registered");
        string key = Path.Combine(rig.Folder, OnlineBoard.FolderName, BoardKeyStore.FileName);
        Assert.True(File.Exists(key));

        var popup = BoardOptIn.Settings(rig.Board, null)!;
        rig.Test.Step(30);
        popup.forgetButton!.onClick.Invoke();
        Assert.True(rig.Board.IsOn);
        Assert.Equal(BoardOptInPopup.ForgetConfirm, popup.forgetButton.GetComponent<Tetherline.Interface.Words>()!.Key);
        popup.forgetButton.onClick.Invoke();
        Assert.False(rig.Board.IsOn);
        Assert.Equal("", rig.Engine.Preferences.GetString(BoardAccount.NameKey, ""));
        rig.WaitFor(() => !File.Exists(key), "the key deleted");
        Assert.Empty(server.Players);
    }

    [Fact]
    public void The_settings_show_the_board_row_only_where_a_board_is_configured()
    {
        using (var plain = new Tetherline.Tests.Scenes.GameSceneHarness())
            Assert.DoesNotContain(SettingsRowLabels(plain.Engine), l => l == "settings.board");
        var server = new FakeBoardServer(() => DateTimeOffset.FromUnixTimeSeconds(0));
        using var rig = new BoardRig(server, daily: false);
        Assert.Contains("settings.board", SettingsRowLabels(rig.Engine));
    }

    [Fact]
    public void The_settings_board_row_shows_the_players_name_and_opens_the_boards_own_window()
    {
        var server = new FakeBoardServer(() => DateTimeOffset.FromUnixTimeSeconds(0));
        using var rig = new BoardRig(server, daily: false, before: prefs => new BoardAccount(prefs).TurnOn("Ada"));
        var popup = rig.Engine.Scenes.FindObjectOfType<SettingsPanel>()!.OpenSettingsPopup(instantly: true)!;
        var row = popup.rows.Find(r => r.transform.Find("Label")!.GetComponent<Tetherline.Interface.Words>()!.Key == "settings.board")!;
        Assert.Equal("Ada", row.valueText!.text);

        row.valueButton!.onClick.Invoke();
        rig.Test.Step(30);
        var window = Assert.Single(FindAll<BoardOptInPopup>(rig), p => p.gameObject.activeInHierarchy);
        Assert.NotNull(window.forgetButton);
    }

    private static List<string> SettingsRowLabels(Engine engine)
    {
        var strip = engine.Scenes.FindObjectOfType<SettingsPanel>()!;
        var popup = strip.OpenSettingsPopup(instantly: true)!;
        var labels = new List<string>();
        foreach (var row in popup.rows)
            labels.Add(row.transform.Find("Label")!.GetComponent<Tetherline.Interface.Words>()!.Key);
        popup.Close(0f);
        return labels;
    }

    private static void PressBoardButton(BoardRig rig)
    {
        var item = GameManager.Instance!.startMenu!.menuButton!.leftButtons.Find(b => b.name == MenuButtonItem.GamecenterButtonName)!;
        Assert.True(item.GetComponent<Button>()!.interactable);
        item.GetComponent<Button>()!.onClick.Invoke();
        rig.Test.Step(30);
    }

    internal static T OpenPopup<T>(BoardRig rig) where T : MonoBehaviour =>
        Assert.Single(FindAll<T>(rig), p => p.gameObject.activeInHierarchy);

    internal static List<T> FindAll<T>(BoardRig rig) where T : MonoBehaviour
    {
        var found = new List<T>();
        rig.Engine.Scenes.FindObjectsOfType(found);
        return found;
    }
}

public class BoardPostingRulesTests
{
    private static Tetherline.Replay.RunReplay Game(int score, bool race = false) =>
        new() { Seed = 20457, Score = score, IsRace = race, StartFrame = 10, EndFrame = 400 };

    [Fact]
    public void Only_the_players_own_daily_and_single_games_that_beat_a_best_are_posted()
    {
        var clock = new ManualWallClock(BoardRig.Noon);
        var server = new FakeBoardServer(() => new DateTimeOffset(clock.UtcNow));
        using var rig = new BoardRig(server, daily: false, clock: clock, before: prefs => new BoardAccount(prefs).TurnOn("Ada"));
        var board = rig.Board;
        rig.WaitFor(() => server.Players.Count == 1, "registered");
        int posts() => server.Requests.Count(r => r == "POST /v1/entries");

        board.GameFinished(Game(5, race: true), kept: true, dailyDay: null);
        board.GameFinished(Game(5), kept: false, dailyDay: null);
        board.GameFinished(new Tetherline.Replay.RunReplay { Score = 5, StartFrame = -1 }, kept: true, dailyDay: null);
        GameContent.Current.AutoplayForRun = true;
        board.GameFinished(Game(5), kept: true, dailyDay: null);
        GameContent.Current.AutoplayForRun = false;
        rig.Test.Step(30);
        Assert.Equal(0, posts());

        // A best on the single board, one below it, then the day's first daily road and a worse one that day.
        board.GameFinished(Game(5), kept: true, dailyDay: null);
        board.GameFinished(Game(4), kept: true, dailyDay: null);
        board.GameFinished(Game(3), kept: true, dailyDay: 20457);
        board.GameFinished(Game(2), kept: true, dailyDay: 20457);
        rig.WaitFor(() => posts() >= 2 && rig.QueuedFiles == 0, "two games sent");
        rig.Test.Step(30);
        Assert.Equal(2, posts());

        // Off: a new best is not sent, and nothing is kept for later either.
        board.TurnOff();
        board.GameFinished(Game(9), kept: true, dailyDay: null);
        rig.Test.Step(30);
        Assert.Equal(2, posts());
        Assert.Equal(0, rig.QueuedFiles);
    }
}
