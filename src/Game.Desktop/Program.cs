namespace Game.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine($"{GameInfo.Title}: the window arrives with the drawing back end.");
        return 0;
    }
}
