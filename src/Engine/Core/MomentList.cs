namespace Laneweaver.Engine;

/// <summary>
/// The behaviours that receive one per-frame or per-step moment. Removal during a pass leaves a hole
/// that is closed after the pass, so the pass never skips or repeats anyone.
/// </summary>
internal sealed class MomentList(Moment moment)
{
    // Room for a busy race scene's behaviours from the start: a list that grows mid-run allocates in the run.
    private Behaviour?[] _items = new Behaviour?[1024];
    private int _count;
    private int _holes;
    private bool _running;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = Array.IndexOf(_items, behaviour, 0, _count);
        if (index < 0) return;
        _items[index] = null;
        _holes++;
        if (!_running) Compact();
    }

    public void Run(World world)
    {
        _running = true;
        var count = _count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _items[i];
            if (behaviour != null) world.Call(behaviour, moment);
        }
        _running = false;
        if (_holes > 0) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_items[read] != null) _items[write++] = _items[read];
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
