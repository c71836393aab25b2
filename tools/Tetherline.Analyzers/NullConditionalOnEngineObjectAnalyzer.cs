/*
 * Reports TL0001 as an error on a '?.' whose receiver is an engine object, unless the receiver is
 * a property or method marked as giving a live object or null. The base class calls Start once per
 * compilation to look up the marking attribute, then passes the result to Check for each
 * conditional access.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tetherline.Analyzers;

/// <summary>
/// A destroyed engine object is still a live reference, so <c>obj?.Member</c> calls into it as if it were
/// there. The game asks <c>obj.IsAlive()</c> instead.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NullConditionalOnEngineObjectAnalyzer : EngineObjectAnalyzer
{
    public const string Id = "TL0001";
    private const string AliveOrNullName = "Tetherline.Platform.Core.AliveOrNullAttribute";

    private static readonly DiagnosticDescriptor Descriptor = new(
        Id,
        "'?.' on an engine object",
        "'{0}' is an engine object: '?.' does not see that it was destroyed; test it with IsAlive() first",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    protected override DiagnosticDescriptor Rule => Descriptor;
    protected override SyntaxKind Kind => SyntaxKind.ConditionalAccessExpression;

    /// <summary>
    /// Null when the compilation has no such attribute; Check then exempts nothing.
    /// </summary>
    protected override INamedTypeSymbol? Start(Compilation compilation) => compilation.GetTypeByMetadataName(AliveOrNullName);

    protected override void Check(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject, INamedTypeSymbol? aliveOrNull)
    {
        var access = (ConditionalAccessExpressionSyntax)context.Node;
        var model = context.SemanticModel;
        if (!IsEngineObject(model.GetTypeInfo(access.Expression, context.CancellationToken).Type, engineObject)) return;
        // The symbol is that of the receiver's last part: Foo.Instance?.Bar looks at Instance. A
        // local that holds the same object resolves to the local, carries no mark and is reported.
        if (aliveOrNull is not null && IsMarked(model.GetSymbolInfo(access.Expression, context.CancellationToken).Symbol, aliveOrNull)) return;
        context.ReportDiagnostic(Diagnostic.Create(Descriptor, access.OperatorToken.GetLocation(), access.Expression.ToString()));
    }

    // Members that give a live object or null (a singleton's Instance, GetComponent) make '?.' exact.
    private static bool IsMarked(ISymbol? symbol, INamedTypeSymbol aliveOrNull)
    {
        // Fields, locals and parameters stop here, so their '?.' is reported.
        if (symbol is not (IPropertySymbol or IMethodSymbol)) return false;
        // A generic call such as GetComponent<Button>() is a constructed method; its original
        // definition is the declaration that carries the attribute.
        foreach (var a in symbol.OriginalDefinition.GetAttributes())
            if (SymbolEqualityComparer.Default.Equals(a.AttributeClass, aliveOrNull)) return true;
        return false;
    }
}
