using System.Text;

namespace Game.Tests.State;

/// <summary>
/// Builds a small MS-NRBF stream by hand: one class record with members and types, strings, primitives and
/// nested protected-integer records, the way the old game's formatter wrote its save record.
/// </summary>
public sealed class StoreNrbfPayload
{
    private const byte Primitive = 0, StringType = 1, ClassType = 4;
    private const byte PBoolean = 1, PByte = 2, PDateTime = 13, PInt32 = 8, PSingle = 11;
    private readonly List<(string Name, byte Binary, byte Prim, Action<BinaryWriter, Func<int>> Write)> _members = new();

    public StoreNrbfPayload Int(string name, int value) => Add(name, Primitive, PInt32, (w, _) => w.Write(value));
    public StoreNrbfPayload Float(string name, float value) => Add(name, Primitive, PSingle, (w, _) => w.Write(value));
    public StoreNrbfPayload Bool(string name, bool value) => Add(name, Primitive, PBoolean, (w, _) => w.Write(value));
    public StoreNrbfPayload Date(string name, DateTime value) => Add(name, Primitive, PDateTime, (w, _) => w.Write(value.Ticks));

    public StoreNrbfPayload Text(string name, string value) => Add(name, StringType, 0, (w, id) =>
    {
        w.Write((byte)6);
        w.Write(id());
        w.Write(value);
    });

    /// <summary>A protected integer stored as its base and a random offset.</summary>
    public StoreNrbfPayload Protected(string name, int value, int offset = 1234) => Add(name, ClassType, 0, (w, id) =>
    {
        w.Write((byte)5);
        w.Write(id());
        w.Write("ConfusionInt");
        w.Write(3);
        w.Write("mRandomSelectType_");
        w.Write("mBaseVal_");
        w.Write("mRandomVal_");
        w.Write([Primitive, Primitive, Primitive]);
        w.Write([PByte, PInt32, PInt32]);
        w.Write(2);
        w.Write((byte)1);
        w.Write(value + offset);
        w.Write(offset);
    });

    private StoreNrbfPayload Add(string name, byte binary, byte prim, Action<BinaryWriter, Func<int>> write)
    {
        _members.Add((name, binary, prim, write));
        return this;
    }

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write((byte)0);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        w.Write((byte)12);
        w.Write(2);
        w.Write("Assembly-CSharp");
        w.Write((byte)5);
        w.Write(1);
        w.Write("GameSaver");
        w.Write(_members.Count);
        foreach (var m in _members) w.Write(m.Name);
        foreach (var m in _members) w.Write(m.Binary);
        foreach (var m in _members)
        {
            if (m.Binary == Primitive) w.Write(m.Prim);
            else if (m.Binary == ClassType)
            {
                w.Write("ConfusionInt");
                w.Write(2);
            }
        }
        w.Write(2);
        var nextId = 2;
        foreach (var m in _members) m.Write(w, () => ++nextId);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }
}
