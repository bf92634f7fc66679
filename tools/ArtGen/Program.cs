using ArtGen;

// ArtGen [--table FILE] [--out DIR] [--sheet PNG] [--only ATLAS]...
// ArtGen --travel [--out DIR] [--sheet PNG] [--only SEASON]...: the season set of the travel package instead.
string table = "content-src/Config/BlockSpriteConfig.json";
string? output = null, sheet = null;
List<string>? only = null;
var travel = false;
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
            case "--travel": travel = true; break;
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
    if (travel) ArtGen.Seasons.SeasonRun.Run(output ?? ArtGen.Seasons.SeasonRun.DefaultOut, sheet, only, Console.Out);
    else ArtGenerator.Run(table, output ?? "content", only, sheet, Console.Out);
    return 0;
}
catch (ArtGenException e)
{
    Console.Error.WriteLine($"ArtGen: {e.Message}");
    return 1;
}
