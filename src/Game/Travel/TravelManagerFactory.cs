namespace Game.Travel;

public static class TravelManagerFactory
{
    public static TravelManager GetInstance { get; set; } = new();
}
