using SoundGen.Clips;

namespace SoundGen;

public static class Program
{
    /// <summary>
    /// SoundGen [content folder] [resource path ...]: writes every clip (or the named ones) under the content
    /// folder, "content" by default.
    /// </summary>
    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : "content";
        var clips = new List<ClipRecipe>();
        for (var i = 1; i < args.Length; i++)
        {
            var clip = ClipCatalog.Find(args[i]);
            if (clip is null)
            {
                Console.Error.WriteLine($"unknown clip: {args[i]}");
                return 2;
            }
            clips.Add(clip);
        }
        if (clips.Count == 0) clips.AddRange(ClipCatalog.All);

        long total = 0;
        foreach (var (file, bytes) in Generator.WriteAll(root, clips))
        {
            Console.WriteLine($"{file}\t{bytes}");
            total += bytes;
        }
        Console.WriteLine($"{clips.Count} clips, {total} bytes");
        return 0;
    }
}
