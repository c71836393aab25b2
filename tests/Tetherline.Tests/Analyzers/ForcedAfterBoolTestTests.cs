/*
 * The probe source mixes forces that must be reported with similar ones that must not, and one run
 * of the analyser over it checks both at once.
 */
using Tetherline.Analyzers;

namespace Tetherline.Tests.Analyzers;

public sealed class ForcedAfterBoolTestTests
{
    private const string Source = """
        using Tetherline.Platform.Core;
        public class Probe : MonoBehaviour
        {
            private GameObject? held;
            private GameObject? other;
            private string? text;
            private void Run()
            {
                if (held) held!.SetActive(false);
                if (!other) return;
                other!.SetActive(true);
                if (held.IsAlive()) held.SetActive(true);
                if (text is not null) _ = text!.Length;
                System.Action later = () => { if (held) held!.SetActive(false); };
                var mine = GetComponent<Probe>()!;
            }
        }
        """;

    [Fact]
    public async Task Flags_a_force_after_the_bool_test_of_the_same_engine_object_and_nothing_else()
    {
        var found = await AnalyzerRun.Diagnostics(Source, new ForcedAfterBoolTestAnalyzer());

        Assert.All(found, d => Assert.Equal(ForcedAfterBoolTestAnalyzer.Id, d.Id));
        Assert.Equal(new[] { 8, 10, 13 }, found.Select(d => d.Location.GetLineSpan().StartLinePosition.Line).OrderBy(l => l));
    }
}
