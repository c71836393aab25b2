using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Tetherline.Analyzers;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Analyzers;

public sealed class ForcedAfterBoolTestTests
{
    // Compiled against the real engine assembly, so a renamed engine type silences nothing unnoticed.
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
        var compilation = CSharpCompilation.Create("Probe",
            new[] { CSharpSyntaxTree.ParseText(Source, new CSharpParseOptions(LanguageVersion.Latest)) },
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));

        var found = await compilation
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new ForcedAfterBoolTestAnalyzer()))
            .GetAnalyzerDiagnosticsAsync();

        Assert.All(found, d => Assert.Equal(ForcedAfterBoolTestAnalyzer.Id, d.Id));
        Assert.Equal(new[] { 8, 10, 13 }, found.Select(d => d.Location.GetLineSpan().StartLinePosition.Line).OrderBy(l => l));
    }

    private static IEnumerable<MetadataReference> References()
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToList();
        paths.Add(typeof(EngineObject).Assembly.Location);
        return paths.Distinct().Select(p => MetadataReference.CreateFromFile(p));
    }
}
