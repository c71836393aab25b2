/*
 * Reports an error where '?.' is applied to an expression whose type is EngineObject or derives
 * from it. Initialize looks up the engine types once per compilation and registers Check for
 * conditional accesses; Check tests the static type on the left and lets it pass if the property
 * or method that yielded it carries AliveOrNullAttribute.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tetherline.Analyzers;

/// <summary>
/// A destroyed engine object is still a live reference, so <c>obj?.Member</c> calls into it as if it were
/// there. The game asks <c>obj.IsAlive()</c> (or the bool conversion) instead.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NullConditionalOnEngineObjectAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "TL0001";
    /// <summary>
    /// Both types are found by these strings, so renaming or moving EngineObject without changing
    /// them turns the rule off silently, and doing so with the attribute turns off its exemption.
    /// </summary>
    private const string EngineObjectName = "Tetherline.Platform.Core.EngineObject";
    private const string AliveOrNullName = "Tetherline.Platform.Core.AliveOrNullAttribute";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "'?.' on an engine object",
        "'{0}' is an engine object: '?.' does not see that it was destroyed; test it with IsAlive() first",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel; they share just the symbols captured below, and mutable
        // state added to this class would need locking.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            var aliveOrNull = start.Compilation.GetTypeByMetadataName(AliveOrNullName);
            // A compilation that cannot see EngineObject has nothing to check. A missing attribute
            // type merely means that no receiver is exempt.
            if (engineObject is null) return;
            start.RegisterSyntaxNodeAction(c => Check(c, engineObject, aliveOrNull), SyntaxKind.ConditionalAccessExpression);
        });
    }

    private static void Check(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject, INamedTypeSymbol? aliveOrNull)
    {
        var access = (ConditionalAccessExpressionSyntax)context.Node;
        var model = context.SemanticModel;
        // Just the part left of the operator is tested. In a?.b?.c the second access is a nested
        // node and gets a check of its own.
        if (!IsEngineObject(model.GetTypeInfo(access.Expression, context.CancellationToken).Type, engineObject)) return;
        if (aliveOrNull is not null && IsMarked(model.GetSymbolInfo(access.Expression, context.CancellationToken).Symbol, aliveOrNull)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, access.OperatorToken.GetLocation(), access.Expression.ToString()));
    }

    private static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        // The walk begins at the type itself, so EngineObject matches as well as its subclasses;
        // an expression without a type gives false.
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
        return false;
    }

    // Members that give a live object or null (a singleton's Instance, GetComponent) make '?.' exact.
    private static bool IsMarked(ISymbol? symbol, INamedTypeSymbol aliveOrNull)
    {
        // A local or field is not exempt even when it was filled from a marked member, since the
        // object may have been destroyed after it was stored.
        if (symbol is not (IPropertySymbol or IMethodSymbol)) return false;
        // Reading the original definition lets one attribute on a generic method cover its
        // constructed calls.
        foreach (var a in symbol.OriginalDefinition.GetAttributes())
            if (SymbolEqualityComparer.Default.Equals(a.AttributeClass, aliveOrNull)) return true;
        return false;
    }
}
