using System.Numerics;

namespace BrawlerRun.Engine;

public static partial class UiFlight
{
    /// <summary>One item on its way; reused by later flights. Its two callbacks are made once, so a flight allocates nothing.</summary>
    private sealed class Flight
    {
        public RectTransform? item;
        public RectTransform? target;
        public Vector2 from, lastTo;
        public float arc;
        public Action? onArrive;
        public Tweener? tweener;
        public int generation;
        public readonly Action<float> step;
        public readonly Action arrive;

        public Flight()
        {
            step = Step;
            arrive = Arrive;
        }

        /// <summary>Free once its tween finished, was killed or stopped with its item.</summary>
        public bool isFree => tweener == null || tweener.generation != generation || !tweener.active;

        private void Step(float t)
        {
            if (item == null) return;
            if (target != null && EngineObject.Alive(target)) lastTo = target.GetCanvasRect().center;
            item.anchoredPosition = item.AnchoredPositionAt(PointOnCurve(from, lastTo, arc, t));
        }

        private void Arrive()
        {
            var done = onArrive;
            item = null;
            target = null;
            onArrive = null;
            tweener = null;
            done?.Invoke();
        }
    }
}
