using Tavimo.Engine;

namespace Tavimo;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        return Launcher.Run(options);
    }
}
