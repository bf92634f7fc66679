using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Game.Generators;

/// <summary>
/// One class marked as a window, as the generator keeps it between runs: plain strings and a location, so an
/// unchanged class costs nothing on the next keystroke. A misuse keeps its diagnostic and lists no entry.
/// </summary>
public sealed record MarkedWindow(string Name, string QualifiedName, DiagnosticDescriptor? Problem, string FilePath, TextSpan Span, LinePositionSpan LineSpan)
{
    public const string AttributeName = "Game.UI.UIWindowAttribute";
    public const string WindowBaseName = "Game.UI.UI_WindowBase";
    public const string SceneObjectName = "Engine.SceneObject";
    public const string BuildMethodName = "BuildTemplate";

    public static MarkedWindow Of(GeneratorAttributeSyntaxContext context)
    {
        var type = (INamedTypeSymbol)context.TargetSymbol;
        var location = ((ClassDeclarationSyntax)context.TargetNode).Identifier.GetLocation();
        var lineSpan = location.GetLineSpan();
        return new MarkedWindow(
            type.Name,
            type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            ProblemOf(type, context.SemanticModel.Compilation),
            lineSpan.Path,
            location.SourceSpan,
            lineSpan.Span);
    }

    public Diagnostic? Diagnostic => Problem is null
        ? null
        : Microsoft.CodeAnalysis.Diagnostic.Create(Problem, Location.Create(FilePath, Span, LineSpan), QualifiedName.Replace("global::", ""));

    private static DiagnosticDescriptor? ProblemOf(INamedTypeSymbol type, Compilation compilation)
    {
        if (!DerivesFrom(type, compilation.GetTypeByMetadataName(WindowBaseName))) return WindowDiagnostics.NotAWindow;
        if (type.IsAbstract) return WindowDiagnostics.Abstract;
        if (!IsReachable(type)) return WindowDiagnostics.Unreachable;
        if (!HasBuilder(type, compilation.GetTypeByMetadataName(SceneObjectName))) return WindowDiagnostics.NoBuilder;
        return null;
    }

    private static bool DerivesFrom(INamedTypeSymbol type, INamedTypeSymbol? windowBase)
    {
        for (var baseType = type.BaseType; baseType is not null && windowBase is not null; baseType = baseType.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(baseType, windowBase)) return true;
        }
        return false;
    }

    // The generated list names the class from outside it: every enclosing class must be public, none generic.
    private static bool IsReachable(INamedTypeSymbol type)
    {
        for (var outer = type; outer is not null; outer = outer.ContainingType)
        {
            if (outer.DeclaredAccessibility != Accessibility.Public || outer.IsGenericType) return false;
        }
        return true;
    }

    // Declared on the class itself: an inherited builder would register the base window's look under this name.
    private static bool HasBuilder(INamedTypeSymbol type, INamedTypeSymbol? sceneObject)
    {
        foreach (var member in type.GetMembers(BuildMethodName))
        {
            if (member is IMethodSymbol { IsStatic: true, DeclaredAccessibility: Accessibility.Public, Parameters.Length: 0, IsGenericMethod: false } method
                && SymbolEqualityComparer.Default.Equals(method.ReturnType, sceneObject))
                return true;
        }
        return false;
    }
}
