using Tavimo.Engine;

namespace Tavimo;

/// <summary>Makes objects of the avatar bundle ready: an avatar with its controller (and, a tick later, its sex and wings), or a bare skeleton.</summary>
public static class SkeletonGraphicABReseter
{
    /// <summary>The object made ready last, its skeleton name and its skeleton animation.</summary>
    public static GameObject? jueSe;
    public static string spinePath = "";
    public static SkeletonAnimation? skg;

    /// <summary>Makes <paramref name="insJueSe"/> ready as the avatar "nan" or "nv", or with an empty path as a bare skeleton.</summary>
    public static void InsSkeletonAnimation(GameObject? insJueSe, string insSpinePath)
    {
        if (!insJueSe.IsAlive()) return;
        jueSe = insJueSe;
        spinePath = insSpinePath;
        skg = insJueSe.GetComponent<SkeletonAnimation>() ?? insJueSe.AddComponent<SkeletonAnimation>();
        if (insJueSe.GetComponent<JueseCtrl>() == null && insSpinePath.Length > 0)
        {
            insJueSe.AddComponent<JueseCtrl>();
            if (spinePath == "nan") setJueseSex(insJueSe, 1);
            else if (spinePath == "nv") setJueseSex(insJueSe, 2);
        }
        ResetSkData();
    }

    /// <summary>On the next timer tick: the controller's sex, which builds its wings.</summary>
    public static void setJueseSex(GameObject insJueSe, int type) =>
        TimeMgr.Wait(0, () => insJueSe.AliveOrNull()?.GetComponent<JueseCtrl>()?.Setsex(type));

    /// <summary>The skeleton shader of the atlas materials; the renderer here draws skeletons with one shader, so only the line remains.</summary>
    public static void ResetSkData() => Log.Info("------------ 重置动画");
}
