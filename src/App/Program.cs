namespace SliceAndBlend;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Slice & Blend: the engine layer is being built; no window opens yet.");
        return 0;
    }
}
