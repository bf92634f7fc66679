/*
 * Supplies the four errors that MarkedWindow.ProblemOf chooses from when a marked class cannot be
 * registered. It checks base class, abstractness, reachability and builder in that order and
 * returns the first failure, so one class gets at most one of them. The {0} in each message
 * receives the class's qualified name without its "global::" prefix.
 */
using Microsoft.CodeAnalysis;

namespace Game.Generators;

/// <summary>The misuses of the window mark; each is an error, so a window that could not register never ships.</summary>
public static class WindowDiagnostics
{
    private const string Category = "Windows";

    public static readonly DiagnosticDescriptor Abstract = new(
        "WIN001", "Marked window class is abstract",
        "Window class {0} is marked [UIWindow] but is abstract; only a concrete window has a template",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor NotAWindow = new(
        "WIN002", "Marked class is no window",
        "Class {0} is marked [UIWindow] but does not derive from UI_WindowBase",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// An inherited or generic BuildTemplate, or one returning another type, also ends here, since
    /// only a matching method declared on the class itself counts.
    /// </summary>
    public static readonly DiagnosticDescriptor NoBuilder = new(
        "WIN003", "Marked window class has no template builder",
        "Window class {0} is marked [UIWindow] but declares no public static SceneObject BuildTemplate() without parameters",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor Unreachable = new(
        "WIN004", "Marked window class cannot be listed",
        "Window class {0} is marked [UIWindow] but is not public (or is nested in a class that is not) or is generic",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
