using Tavimo.Engine;

// Writes to the store in the data folder until killed. After each committed step it prints the step's
// number: a batch of ten ints "b<n>/<j>" = n, then one string "s<n>" on its own.
Storage.Install();
for (int n = 0; ; n++)
{
    using (Prefs.Batch())
    {
        for (int j = 0; j < 10; j++) Prefs.SetInt($"b{n}/{j}", n);
    }
    Prefs.SetString($"s{n}", $"值{n}");
    Console.WriteLine(n);
}
