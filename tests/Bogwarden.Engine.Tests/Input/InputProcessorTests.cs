/*
 * Checks input processors from text to result: each case parses a processor list, runs one vector
 * through it in list order and compares both components to five decimals. Arguments are optional,
 * and the cases that omit them pin the processors' default behaviour.
 */
using System.Numerics;
using Bogwarden.Engine.Input;

namespace Bogwarden.Engine.Tests.Input;

public class InputProcessorTests
{
    [Theory]
    [InlineData("InvertVector2(invertX=false)", 1f, 1f, 1f, -1f)]
    [InlineData("InvertVector2", 1f, -2f, -1f, 2f)]
    [InlineData("ScaleVector2(x=2,y=3)", 1f, 1f, 2f, 3f)]
    [InlineData("Scale(factor=-2)", 0.5f, 0f, -1f, 0f)]
    [InlineData("Clamp(min=-0.5,max=0.5)", 0.9f, 0f, 0.5f, 0f)]
    [InlineData("AxisDeadzone", 0.1f, 0f, 0f, 0f)]
    [InlineData("AxisDeadzone", -1f, 0f, -1f, 0f)]
    [InlineData("NormalizeVector2", 3f, 4f, 0.6f, 0.8f)]
    [InlineData("NormalizeVector2", 0f, 0f, 0f, 0f)]
    [InlineData("Normalize(min=-1,max=1,zero=0)", 0f, 0f, 0f, 0f)]
    [InlineData("Normalize(min=0,max=10)", 5f, 0f, 0.5f, 0f)]
    [InlineData("StickDeadzone", 0.1f, 0f, 0f, 0f)]
    [InlineData("Scale(factor=2),Clamp(min=0,max=1)", 0.75f, 0f, 1f, 0f)]
    public void Processors_transform_values(string text, float x, float y, float expectedX, float expectedY)
    {
        var list = new List<InputProcessor>();
        // TryParseList returns null on success and fills the list it is given.
        Assert.Null(InputProcessor.TryParseList(text, list, new List<string>()));

        var value = new Vector2(x, y);
        // Order matters: Scale(2) then Clamp(0, 1) takes 0.75 to 1.5 and then to 1.
        foreach (var processor in list) value = processor.Apply(value);

        Assert.Equal(expectedX, value.X, 5);
        Assert.Equal(expectedY, value.Y, 5);
    }
}
