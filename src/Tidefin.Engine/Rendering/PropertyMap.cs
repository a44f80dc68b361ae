using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tidefin.Engine;

/// <summary>
/// A read-only view of one kind of a material's properties by name. Its own enumerator is the dictionary's,
/// a struct, so the backend walks the properties of every draw without allocating.
/// </summary>
public readonly struct PropertyMap<T> : IReadOnlyDictionary<string, T>
{
    private readonly Dictionary<string, T> _properties;

    internal PropertyMap(Dictionary<string, T> properties) => _properties = properties;

    public int Count => _properties.Count;

    public IEnumerable<string> Keys => _properties.Keys;

    public IEnumerable<T> Values => _properties.Values;

    public T this[string key] => _properties[key];

    public Dictionary<string, T>.Enumerator GetEnumerator() => _properties.GetEnumerator();

    public bool ContainsKey(string key) => _properties.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T value) => _properties.TryGetValue(key, out value);

    IEnumerator<KeyValuePair<string, T>> IEnumerable<KeyValuePair<string, T>>.GetEnumerator() => _properties.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _properties.GetEnumerator();
}
