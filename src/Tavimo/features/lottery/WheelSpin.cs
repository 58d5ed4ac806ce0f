using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The wheel's spin onto its prize slot, for the map's and the home's wheels: the highlight frame runs three fast
/// laps over every slot (a step each 0.05 s), then as many slowing steps as the prize's 1-based slot n, waiting
/// 2^-(n-1) s twice and then twice as long each step up to 0.5 s, so that it stops on the prize.
/// </summary>
public static class WheelSpin
{
    public const float LapStep = 0.05f, LongestStep = 0.5f;
    public const int Laps = 3;

    /// <summary>The waits of the whole spin onto slot <paramref name="prize"/> of <paramref name="slots"/>.</summary>
    public static List<float> Steps(int slots, int prize)
    {
        var steps = Enumerable.Repeat(LapStep, Laps * slots).ToList();
        float wait = MathF.Pow(2, -(prize - 1));
        for (int k = 0; k < prize; k++)
        {
            steps.Add(MathF.Min(wait, LongestStep));
            if (k >= 1) wait *= 2;
        }
        return steps;
    }

    /// <summary>Spins <paramref name="frame"/> over the children of <paramref name="slots"/> onto slot <paramref name="prize"/>, then runs <paramref name="done"/>.</summary>
    public static void Run(Transform slots, GameObject frame, int prize, Action done)
    {
        int count = slots.ChildCount;
        if (count == 0)
        {
            done();
            return;
        }
        frame.SetActive(true);
        frame.Transform.LocalScale = Vector3.One;
        var steps = Steps(count, Math.Clamp(prize, 1, count));
        int at = 0;
        frame.Transform.LocalPosition = slots.GetChild(0).LocalPosition + slots.LocalPosition;
        void Step(int k)
        {
            if (!frame.IsAlive() || slots == null) return;
            if (k >= steps.Count)
            {
                done();
                return;
            }
            TimeMgr.Wait(steps[k], () =>
            {
                if (!frame.IsAlive()) return;
                at = (at + 1) % count;
                frame.Transform.LocalPosition = slots.GetChild(at).LocalPosition + slots.LocalPosition;
                Step(k + 1);
            });
        }
        // The frame stands on the slot before the first, so that the last step lands on the prize.
        at = count - 1;
        frame.Transform.LocalPosition = slots.GetChild(at).LocalPosition + slots.LocalPosition;
        Step(0);
    }
}
