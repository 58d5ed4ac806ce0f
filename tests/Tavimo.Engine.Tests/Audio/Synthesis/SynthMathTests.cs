/*
 * Checks the fast sine, cosine, power and logarithm routines against System.Math over a spread of
 * negative, zero, fractional and large inputs.
 */
using Tavimo.Engine.Audio.Synthesis;

namespace Tavimo.Engine.Tests.Audio.Synthesis;

public class SynthMathTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.3712)]
    [InlineData(0.5)]
    [InlineData(0.77)]
    [InlineData(-1.3)]
    [InlineData(123.456)]
    public void Sine_and_cosine_match_the_library(double cycles)
    {
        // The argument counts turns, not radians: 0.25 is a quarter turn, so the sine is 1 and the
        // cosine 0.
        Assert.Equal(Math.Sin(2 * Math.PI * cycles), SynthMath.SinCycles(cycles), 1e-7);
        Assert.Equal(Math.Cos(2 * Math.PI * cycles), SynthMath.CosCycles(cycles), 1e-7);
    }

    [Theory]
    [InlineData(-20.5)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(0.37)]
    [InlineData(7.9)]
    public void Powers_match_the_library(double x)
    {
        // Dividing by the library's value makes the tolerance relative; 2^-20.5 is about 6.7e-7,
        // too small for an absolute bound of 1e-12 to mean the same as at 7.9.
        Assert.Equal(1, SynthMath.Exp2(x) / Math.Pow(2, x), 1e-12);
        Assert.Equal(1, SynthMath.Exp(x) / Math.Exp(x), 1e-12);
    }

    [Theory]
    [InlineData(1e-6)]
    [InlineData(0.7)]
    [InlineData(1)]
    [InlineData(1.41421)]
    [InlineData(1.5)]
    [InlineData(440)]
    [InlineData(3e9)]
    public void Logarithms_match_the_library(double x)
    {
        Assert.Equal(Math.Log2(x), SynthMath.Log2(x), 1e-10);
    }
}
