using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tetherline.Analyzers;

/// <summary>
/// What the game's rules about engine objects share: one diagnostic, checked on one kind of syntax node, in
/// compilations that hold the engine's object type (a project without the engine has nothing to check).
/// </summary>
public abstract class EngineObjectAnalyzer : DiagnosticAnalyzer
{
    private const string EngineObjectName = "Tetherline.Platform.Core.EngineObject";

    protected abstract DiagnosticDescriptor Rule { get; }
    protected abstract SyntaxKind Kind { get; }

    public sealed override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public sealed override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            if (engineObject is null) return;
            var named = Start(start.Compilation);
            start.RegisterSyntaxNodeAction(c => Check(c, engineObject, named), Kind);
        });
    }

    /// <summary>Looks up, once per compilation, a type the rule needs besides the engine object; null when it needs none.</summary>
    protected virtual INamedTypeSymbol? Start(Compilation compilation) => null;

    protected abstract void Check(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject, INamedTypeSymbol? named);

    protected static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
        return false;
    }
}
