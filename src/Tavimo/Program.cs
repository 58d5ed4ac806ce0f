/*
 * Runs the table dump for --dump-table with two further arguments; otherwise returns 0.
 */
namespace Tavimo;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "--dump-table")
            return TableDump.Run(args[1], args[2], Console.Out, Console.Error);
        return 0;
    }
}
