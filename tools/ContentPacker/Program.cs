/*
 * Packs a source folder into a content folder, or hands a leading "package" argument to
 * PackageCommand; written paths go to stdout, messages to stderr, and the exit code is 0, 1 on
 * failure or 2 on wrong usage.
 */
namespace ContentPacker;

public static class Program
{
    public static int Main(string[] args)
    {
        // Tested before the argument count, because the subcommand takes its own arguments.
        if (args.Length > 0 && args[0] == "package") return PackageCommand.Run(args[1..]);
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: ContentPacker <source folder> <content folder>");
            Console.Error.WriteLine(PackageCommand.Usage);
            return 2;
        }
        var packer = new Packer();
        var ok = packer.Pack(args[0], args[1]);
        foreach (var warning in packer.Warnings) Console.Error.WriteLine("warning: " + warning);
        foreach (var error in packer.Errors) Console.Error.WriteLine("error: " + error);
        foreach (var written in packer.Written) Console.WriteLine(written);
        if (!ok) Console.Error.WriteLine("nothing written");
        return ok ? 0 : 1;
    }
}
