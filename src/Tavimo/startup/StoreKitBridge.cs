using Tavimo.Engine;

namespace Tavimo;

/// <summary>The store's bridge object; the desktop has no store, so it is only made, once, and kept across scenes.</summary>
public sealed class StoreKitBridge : Behaviour
{
    private static StoreKitBridge? _instance;

    public static StoreKitBridge Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            var go = new GameObject("StoreKitBridge");
            SceneManager.DontDestroyOnLoad(go);
            return _instance = go.AddComponent<StoreKitBridge>();
        }
    }
}
