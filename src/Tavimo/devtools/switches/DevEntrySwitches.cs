namespace Tavimo;

/// <summary>
/// The developer switches "--unlock", "--grant-row" and "--events", applied once to the loaded record and the
/// event states: before the first level entered, and when the map or the home is entered straight from the
/// command line. Without the switches nothing happens.
/// </summary>
public static class DevEntrySwitches
{
    public static void Apply()
    {
        if (DataLoader.player is { } player) BoosterDevSwitches.Apply(player);
        EventsFile.Apply();
    }
}
