using Game.Core.Extensions;

namespace Game.Strategies.Questions;

/// <summary>Weighted layers for one current layer: "current:layer~weight,layer~weight"; a negative current layer matches any.</summary>
public sealed class LayerWeightItem
{
    private readonly int _currentLayer;
    private readonly Random _random = ListExtension.CreateRandom();
    private readonly List<int> _layers = new();
    private readonly List<int> _weights = new();

    public LayerWeightItem(string info)
    {
        var head = QuestionParams.Cut(info, ':');
        _currentLayer = QuestionParams.Int(head[0]);
        foreach (var item in head[1].Split(','))
        {
            var parts = item.Split('~');
            _layers.Add(QuestionParams.Int(parts[0]));
            if (parts.Length < 2) break;
            _weights.Add(QuestionParams.Int(parts[1]));
        }
    }

    public bool IsMatch(int layer) => layer == _currentLayer || _currentLayer < 0;

    /// <summary>-1 without layers; the walk's layer, or the last layer when the weights run out.</summary>
    public int GetRandomLayer()
    {
        if (_layers.Count == 0) return -1;
        long sum = 0;
        foreach (var weight in _weights) sum += weight;
        var r = sum > 0 ? _random.NextInt64(sum) : 0;
        for (var i = 0; i < _weights.Count && i < _layers.Count; i++)
        {
            if (_weights[i] > r) return _layers[i];
            r -= _weights[i];
        }
        return _layers[^1];
    }
}
