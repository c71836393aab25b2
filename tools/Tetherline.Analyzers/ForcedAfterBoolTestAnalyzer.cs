using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tetherline.Analyzers;

/// <summary>
/// <c>if (x) x!.Member</c>: the bool conversion says the engine object is there, but not to the compiler, so
/// the code forces it with <c>!</c>, and the two halves can drift apart unseen (a test of one object, a force
/// of another; a force left after the test is removed). The game asks <c>x.IsAlive()</c>, which tells the
/// compiler the object is there, and needs no <c>!</c>. Reported on a <c>!</c> applied to an engine object
/// that the same code also tests by its bool conversion before it.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ForcedAfterBoolTestAnalyzer : EngineObjectAnalyzer
{
    public const string Id = "TL0002";

    private static readonly DiagnosticDescriptor Descriptor = new(
        Id,
        "An engine object tested by its bool conversion, then forced with '!'",
        "'{0}' is tested by its bool conversion and then forced with '!': test it with {0}.IsAlive(), which tells the compiler it is there",
        "Style",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    protected override DiagnosticDescriptor Rule => Descriptor;
    protected override SyntaxKind Kind => SyntaxKind.SuppressNullableWarningExpression;

    protected override void Check(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject, INamedTypeSymbol? named)
    {
        var forced = (PostfixUnaryExpressionSyntax)context.Node;
        var operand = forced.Operand;
        var model = context.SemanticModel;
        if (!IsEngineObject(model.GetTypeInfo(operand, context.CancellationToken).Type, engineObject)) return;
        var body = EnclosingBody(forced);
        if (body is null) return;
        string text = Text(operand);
        foreach (var test in body.DescendantNodes())
        {
            if (test.SpanStart >= forced.SpanStart) break;
            if (test is not ExpressionSyntax expression || Text(expression) != text) continue;
            var info = model.GetTypeInfo(expression, context.CancellationToken);
            if (info.ConvertedType?.SpecialType != SpecialType.System_Boolean) continue;
            if (!IsEngineObject(info.Type, engineObject)) continue;
            context.ReportDiagnostic(Diagnostic.Create(Descriptor, forced.OperatorToken.GetLocation(), text));
            return;
        }
    }

    // The code that runs as one piece: the method, accessor, local function or lambda around the '!'.
    private static SyntaxNode? EnclosingBody(SyntaxNode node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n is BaseMethodDeclarationSyntax or AccessorDeclarationSyntax or LocalFunctionStatementSyntax
                or AnonymousFunctionExpressionSyntax or PropertyDeclarationSyntax or FieldDeclarationSyntax)
                return n;
        return null;
    }

    private static string Text(SyntaxNode node) => node.WithoutTrivia().ToString();
}
