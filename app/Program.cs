namespace Glowdeck.App;

public static class Program
{
    public static int Main() => 0;
}
