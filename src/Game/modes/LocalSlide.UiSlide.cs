using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Modes;

public static partial class LocalSlide
{
    /// <summary>One slide of a UI object from its place at the first step to a goal.</summary>
    private sealed class UiSlide(GameObject target, Vector3 to)
    {
        private bool _begun;
        private Vector3 _from;

        public void Apply(float progress)
        {
            // The start is read at the first step, after any delay, as a position tween does.
            if (!_begun)
            {
                _begun = true;
                _from = Get(target);
            }
            Set(target, progress == 1f ? to : Vector3.Lerp(_from, to, progress));
        }
    }
}
