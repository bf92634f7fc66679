using System.Collections.Immutable;
using Game.Generators;
using Game.UI;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.UI;

/// <summary>
/// Runs the window generator over a few declarations compiled against the game, as the build runs it, and reads
/// back what it listed and reported.
/// </summary>
public static class WindowGeneratorRig
{
    public const string FileName = "Windows.cs";

    // Every assembly the runtime trusts, plus the game's: made once, since reading them is the slow part.
    private static readonly Lazy<ImmutableArray<MetadataReference>> _references = new(() =>
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToHashSet();
        paths.Add(typeof(UI_WindowBase).Assembly.Location);
        paths.Add(typeof(Engine.SceneObject).Assembly.Location);
        return [.. paths.Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))];
    });

    /// <summary>Generates for <paramref name="declarations"/>, written in a namespace "Windows" that uses the engine and the game's UI.</summary>
    public static WindowGeneratorResult Run(string declarations) =>
        Run("using Engine;\nusing Game.UI;\n\nnamespace Windows;\n\n" + declarations + "\n", _references.Value);

    /// <summary>Generates for <paramref name="source"/> in an assembly that references only the runtime.</summary>
    public static WindowGeneratorResult RunWithoutTheGame(string source) =>
        Run(source, [.. _references.Value.Where(r => r.Display != typeof(UI_WindowBase).Assembly.Location)]);

    private static WindowGeneratorResult Run(string source, IEnumerable<MetadataReference> references)
    {
        var input = CSharpCompilation.Create(
            "Windows",
            [CSharpSyntaxTree.ParseText(source, path: FileName)],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var driver = CSharpGeneratorDriver.Create(new WindowListGenerator()).RunGeneratorsAndUpdateCompilation(input, out var output, out _);
        var run = driver.GetRunResult().Results.Single();
        return new WindowGeneratorResult(source, run.Exception, run.Diagnostics, output, run.GeneratedSources.Select(g => g.SyntaxTree).ToList());
    }
}

/// <summary>What one generator run listed, reported and left the compilation with.</summary>
public sealed record WindowGeneratorResult(
    string Source, Exception? Exception, ImmutableArray<Diagnostic> Diagnostics, Compilation Output, IReadOnlyList<SyntaxTree> Generated)
{
    /// <summary>Each listed window as "name at path, built by Class.Method", read from the generated code's meaning.</summary>
    public IReadOnlyList<string> Entries()
    {
        var entries = new List<string>();
        foreach (var tree in Generated)
        {
            var model = Output.GetSemanticModel(tree);
            foreach (var entry in tree.GetRoot().DescendantNodes().OfType<BaseObjectCreationExpressionSyntax>())
            {
                if (model.GetTypeInfo(entry).Type?.Name != nameof(WindowTemplateSource)) continue;
                var args = entry.ArgumentList!.Arguments;
                var build = model.GetSymbolInfo(args[2].Expression).Symbol as IMethodSymbol;
                entries.Add($"{model.GetConstantValue(args[0].Expression).Value} at {model.GetConstantValue(args[1].Expression).Value}, built by {build?.ContainingType.ToDisplayString()}.{build?.Name}");
            }
        }
        return entries;
    }

    /// <summary>Errors of the compilation with the generated list in it.</summary>
    public IEnumerable<Diagnostic> CompileErrors => Output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error);

    /// <summary>The source text a diagnostic points at.</summary>
    public string TextAt(Diagnostic diagnostic) => Source.Substring(diagnostic.Location.SourceSpan.Start, diagnostic.Location.SourceSpan.Length);
}
