/*
 * Parses the source, compiles it in memory as a library named Probe, and returns what the given
 * analyser reports on it.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Tetherline.Platform.Core;

namespace Tetherline.Tests.Analyzers;

/// <summary>Runs one of the game's analysers over a source compiled against the real engine assembly, so a renamed engine type silences nothing unnoticed.</summary>
internal static class AnalyzerRun
{
    public static async Task<ImmutableArray<Diagnostic>> Diagnostics(string source, DiagnosticAnalyzer analyzer)
    {
        var compilation = CSharpCompilation.Create("Probe",
            new[] { CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest)) },
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A type that doesn't resolve would leave the analyser nothing to match, and a test
        // expecting silence would pass wrongly, so compile errors fail here first.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        return await compilation.WithAnalyzers(ImmutableArray.Create(analyzer)).GetAnalyzerDiagnosticsAsync();
    }

    private static IEnumerable<MetadataReference> References()
    {
        // The runtime lists the assemblies it was started with in this one string. The engine
        // assembly may already be among them, hence Distinct below.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToList();
        paths.Add(typeof(EngineObject).Assembly.Location);
        return paths.Distinct().Select(p => MetadataReference.CreateFromFile(p));
    }
}
