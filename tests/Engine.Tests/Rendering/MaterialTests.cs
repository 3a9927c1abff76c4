/*
 * Checks that copying a material carries over its settings, and that later changes to the copy do
 * not reach the source.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Copy_TakesEverySetting_ThenChangesApartFromTheOriginal()
    {
        var paint = new Material("paint", Color.Red) { Emission = Color.Yellow, Transparent = true, Unlit = true };
        paint.SetFloat("_Metallic", 0.8f);

        var own = new Material(paint);
        own.Color = Color.Blue;
        own.SetFloat("_Metallic", 0.1f);
        own.SetFloat("_Glossiness", 0.5f);

        Assert.NotEqual(paint.Id, own.Id);
        Assert.True(own.Transparent && own.Unlit && own.IsEmissive);
        Assert.Equal(Color.Red, paint.Color);
        Assert.Equal(0.8f, paint.GetFloat("_Metallic"));
        // A name first set on the copy must stay unknown to the source, which would fail if both
        // shared one table of values.
        Assert.False(paint.HasFloat("_Glossiness"));
        Assert.Equal(0.1f, own.GetFloat("_Metallic"));
        // An unset name returns the caller's fallback.
        Assert.Equal(0.25f, paint.GetFloat("_Glossiness", 0.25f));
    }
}
