using ArtGen;

// ArtGen [--table FILE] [--out DIR] [--sheet PNG] [--only ATLAS]...
string table = "content-src/Config/BlockSpriteConfig.json", output = "content";
string? sheet = null;
List<string>? only = null;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArtGenException($"{args[i]} needs a value.");
    try
    {
        switch (args[i])
        {
            case "--table": table = Next(); break;
            case "--out": output = Next(); break;
            case "--sheet": sheet = Next(); break;
            case "--only": (only ??= []).Add(Next()); break;
            default: throw new ArtGenException($"Unknown option {args[i]}.");
        }
    }
    catch (ArtGenException e)
    {
        Console.Error.WriteLine($"ArtGen: {e.Message}");
        return 2;
    }
}
try
{
    ArtGenerator.Run(table, output, only, sheet, Console.Out);
    return 0;
}
catch (ArtGenException e)
{
    Console.Error.WriteLine($"ArtGen: {e.Message}");
    return 1;
}
