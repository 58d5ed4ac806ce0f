/*
 * Fills the static SpritePool.AltasPrefabs with tiny atlases, so that panels find sprites by atlas
 * and name, and tests read the name back through SpriteOf. Creating an instance installs them and
 * Dispose clears the pool, so the instance has to exist before a panel looks up its pictures.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.play.levelend;

/// <summary>Stand-in atlases with the sprites the event panels and the milestone track name, each a 2×2 picture.</summary>
internal sealed class EventArt : IDisposable
{
    /// <summary>
    /// Names have to match the panels' lookups exactly; the tests compare them as text.
    /// </summary>
    private static readonly (string atlas, string[] sprites)[] All =
    [
        ("Icons", ["Layer 13", "Group 122 copy 2", "Group 125", "Group 128", "Group 129", "Group 130", "Layer 1124 copy 3", "Layer 1124 copy 4", "Layer 1124 copy 5", "Layer 1334", "Layer 1335", "Layer 1336"]),
        ("Jewels", ["35", "36"]),
        ("MainSceneUi", ["Propas", "Gold", "Proplb", "chuizi1", "chuizi2", "chuizi3", "propheart", "propstar", "JiajuGold", "MapMissionBack", "Portrait_XiaoMei", "Close", "Close2"]),
        ("UI1", ["back", "1", "2", "Layer 1266", "Layer 2489 copy 6", "21312", "line1"]),
        ("MainSceneTop", ["pinkLayer 10", "pinkLayer 6", "pinkLayer 11", "pinkbutton", "x555", "shopLayer 1777-1"]),
        ("paopao", ["bao1", "bao2", "bao3"]),
        ("HongBao", ["Group 14551"]),
        ("Jiuba", ["jiu1", "jiu2", "jiu3", "jiu4", "jiu5"]),
    ];

    /// <summary>
    /// Replaces the whole pool rather than adding to it.
    /// </summary>
    public EventArt() => SpritePool.AltasPrefabs = [.. All.Select(a => Atlas(a.atlas, a.sprites))];

    private static GameObject Atlas(string name, IEnumerable<string> sprites)
    {
        var map = new GameObject(name).AddComponent<AtlasMap>();
        // The pixels do not matter; the name given here is what SpriteOf returns.
        foreach (var s in sprites) map.AddSprite(Sprite.Create(new Texture2D(2, 2), name: s));
        return map.GameObject;
    }

    /// <summary>The sprite's name of an image under <paramref name="root"/>, or null.</summary>
    public static string? SpriteOf(GameObject? root, string path = "") =>
        (path.Length == 0 ? root : root?.Transform.Find(path)?.GameObject)?.GetComponent<Tavimo.Engine.UI.Image>()?.Sprite?.Name;

    public void Dispose() => SpritePool.AltasPrefabs = null;
}
