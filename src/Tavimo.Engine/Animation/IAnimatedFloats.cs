namespace Tavimo.Engine;

/// <summary>A component with named float values that clips can animate (material parameters, custom effects).</summary>
public interface IAnimatedFloats
{
    float GetAnimatedFloat(string name);
    void SetAnimatedFloat(string name, float value);
}
