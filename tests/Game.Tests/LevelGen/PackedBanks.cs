using Game.Levels;
using LevelGen;

namespace Game.Tests.LevelGen;

/// <summary>The bank table and every packed bank as the game reads it, loaded once for the bank tests.</summary>
public sealed class PackedBanks
{
    public PackedBanks()
    {
        Root = Program.FindRoot(AppContext.BaseDirectory);
        Rows = LevelGenRun.ReadTable(Root);
        var banks = new Dictionary<string, List<Question>?>();
        Program.WithPackedContent(Path.Combine(Root, BankOutput.ContentFolder), () =>
        {
            foreach (var row in Rows) banks[row.Path] = Verifier.LoadPacked(row);
        });
        Questions = banks;
    }

    public string Root { get; }
    public List<BankRow> Rows { get; }
    public IReadOnlyDictionary<string, List<Question>?> Questions { get; }

    public BankRow Row(string path) => Rows.Single(r => r.Path == path);
}
