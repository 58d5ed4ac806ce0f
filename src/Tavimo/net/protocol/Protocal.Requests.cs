namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>
    /// Starts a request: clears the shared parameter map and adds the parameters in order, which is the form order
    /// and the order of signed values. Returns the map for the transport call.
    /// </summary>
    public static OrderedDictionary<string, string> NewRequest(params (string Name, string Value)[] parameters)
    {
        var map = State.ms_SendParam;
        map.Clear();
        foreach (var (name, value) in parameters) map[name] = value;
        return map;
    }

    /// <summary>The current time stamp of a signed request, as decimal text.</summary>
    public static string TimeStamp() => SaveFormat.Num(ConvertDateTimeToLong(Engine.Clock.Now));
}
