/*
 * Runs NullConditionalOnEngineObjectAnalyzer over a small program held in memory and checks that
 * it reports one use of ?. and passes over the others. The probe is parsed, compiled against the
 * runtime's assemblies and the engine's, and must be free of errors before the analyzer's findings
 * are looked at.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Tetherline.Analyzers;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Analyzers;

public sealed class NullConditionalOnEngineObjectTests
{
    // Compiled against the real engine assembly, so a renamed engine type silences nothing unnoticed.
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
        var compilation = CSharpCompilation.Create("Probe",
            new[] { CSharpSyntaxTree.ParseText(Source, new CSharpParseOptions(LanguageVersion.Latest)) },
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // With unresolved types the analyzer could not tell an engine object from any other, and
        // its findings would prove little.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));

        var found = await compilation
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new NullConditionalOnEngineObjectAnalyzer()))
            .GetAnalyzerDiagnosticsAsync();

        // Exactly one finding also proves the silence on the string, on the [AliveOrNull] property
        // and on GetComponent.
        var d = Assert.Single(found);
        Assert.Equal(NullConditionalOnEngineObjectAnalyzer.Id, d.Id);
        // Lines count from 0 at the probe's using line, so 8 is held?.SetActive(false); adding a
        // line above it in Source moves this number.
        Assert.Equal(8, d.Location.GetLineSpan().StartLinePosition.Line);
    }

    private static IEnumerable<MetadataReference> References()
    {
        // The .NET host publishes the paths of the assemblies it can load as one string, joined
        // with the platform's path separator.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToList();
        // The engine may already be in the host's list, and Distinct then keeps it from being
        // referenced twice.
        paths.Add(typeof(EngineObject).Assembly.Location);
        return paths.Distinct().Select(p => MetadataReference.CreateFromFile(p));
    }
}
