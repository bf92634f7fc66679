namespace ContentPacker;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: ContentPacker <source folder> <content folder>");
        return 2;
    }
}
