namespace Tavimo.Engine;

/// <summary>Critically damped smoothing towards a moving target (springs without overshoot).</summary>
public static class Damping
{
    /// <summary>
    /// One step of <paramref name="dt"/> seconds from <paramref name="current"/> towards <paramref name="target"/>,
    /// reaching it in about <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries over between steps.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt, float maxSpeed = float.PositiveInfinity)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float maxChange = maxSpeed * smoothTime;
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float goal = target;
        float shifted = current - change;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = shifted + (change + temp) * decay;
        // Never pass the goal.
        if (goal - current > 0f == result > goal)
        {
            result = goal;
            velocity = (result - goal) / dt;
        }
        return result;
    }
}
