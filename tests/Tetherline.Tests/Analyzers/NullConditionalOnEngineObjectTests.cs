/*
 * One probe source holds several uses of ?. and just one of them, on a plain engine-object field,
 * may be reported.
 */
using Tetherline.Analyzers;

namespace Tetherline.Tests.Analyzers;

public sealed class NullConditionalOnEngineObjectTests
{
    private const string Source = """
        using Tetherline.Platform.Core;
        public class Probe : MonoBehaviour
        {
            private GameObject? held;
            private string? text;
            [AliveOrNull] private static Probe? Instance => null;
            private void Run()
            {
                held?.SetActive(false);
                _ = text?.Length;
                _ = Instance?.name;
                _ = GetComponent<Probe>()?.name;
                if (held.IsAlive()) held.SetActive(true);
            }
        }
        """;

    [Fact]
    public async Task Flags_question_dot_on_an_engine_object_unless_the_member_gives_live_or_null()
    {
        var found = await AnalyzerRun.Diagnostics(Source, new NullConditionalOnEngineObjectAnalyzer());

        // Single fails on a second report too, so it also proves that the string, the
        // [AliveOrNull] property and the GetComponent result are left alone.
        var d = Assert.Single(found);
        Assert.Equal(NullConditionalOnEngineObjectAnalyzer.Id, d.Id);
        Assert.Equal(8, d.Location.GetLineSpan().StartLinePosition.Line);
    }
}
