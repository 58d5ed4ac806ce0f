/*
 * Loads the "Classicallines" table into pairs of name and line, reading both columns with Text
 * rather than with TextId.
 */
namespace Tavimo;

/// <summary>An idle line of a character ("Classicallines").</summary>
public sealed class Classicallines
{
    public string Name = "";
    public string Info = "";
}

public sealed class ClassicallinesUtils : TableLoader
{
    public List<Classicallines> ClassicallinesLoad() => ReadTable("Classicallines", line => new Classicallines
    {
        Name = line.Text(0),
        Info = line.Text(1),
    });
}
