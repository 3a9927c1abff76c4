using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content;

namespace Laneweaver.Game.Race;

/// <summary>Puts a saved paint on a car model, in the race and in the menu alike.</summary>
public static class CarPaintJob
{
    private const string BodyPart = "body";

    /// <summary>
    /// Loads the paint named by a saved value (car + "_" + paint) and puts it in place of every material of the
    /// model's "body" parts whose name carries the car's name and an underscore. False, and the model as it was,
    /// when the car has no such paint.
    /// </summary>
    public static bool Apply(Transform model, string carName, string paintValue)
    {
        var paint = Catalog.Load<Material>(ResourcePaths.Paint(carName, paintValue));
        if (paint == null) return false;
        var paintable = carName + "_";
        for (var i = 0; i < model.ChildCount; i++)
        {
            var child = model.GetChild(i);
            for (var j = 0; j < child.ChildCount; j++)
            {
                var grandchild = child.GetChild(j);
                if (grandchild.GameObject.Name != BodyPart) continue;
                var renderer = grandchild.GameObject.GetComponent<MeshRenderer>();
                if (renderer != null) Repaint(renderer, paintable, paint);
            }
        }
        return true;
    }

    private static void Repaint(MeshRenderer renderer, string paintable, Material paint)
    {
        var slots = renderer.Materials;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i]?.Name.Contains(paintable, StringComparison.Ordinal) == true) slots[i] = paint;
        }
        renderer.Materials = slots;
    }
}
