using Tavimo;
using Tavimo.Engine;

// Writes to the store in the data folder until killed, printing the number of each step once it is committed.
// Default mode: a batch of ten ints "b<n>/<j>" = n, then one string "s<n>" on its own.
// "player" mode: the whole player record saved with every field made from n (see PlayerBurst.Fill).
// "reseed" mode: gold and level set to n, then the progress-keeping reseed.
Storage.Install();
if (args is ["reseed"])
{
    var loader = new DataBaseLoad();
    for (int n = 1; ; n++)
    {
        using (Prefs.Batch())
        {
            Prefs.SetInt(DataBaseLoad.GOLD_DATA, n);
            Prefs.SetInt(DataBaseLoad.UNLOCKLEVEL_DATA, n);
        }
        loader.ReSetLocalDate();
        Console.WriteLine(n);
    }
}
if (args is ["player"])
{
    var utils = new PlayerUtils();
    for (int n = 1; ; n++)
    {
        utils.playerSave(PlayerBurst.Fill(n));
        Console.WriteLine(n);
    }
}
for (int n = 0; ; n++)
{
    using (Prefs.Batch())
    {
        for (int j = 0; j < 10; j++) Prefs.SetInt($"b{n}/{j}", n);
    }
    Prefs.SetString($"s{n}", $"值{n}");
    Console.WriteLine(n);
}
