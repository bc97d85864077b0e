/*
 * Wraps the dictionary given to the constructor without copying it, so whatever its owner changes
 * later shows up here at once. Reads go straight to that dictionary and keep its rules for order,
 * key comparison and missing keys. Members that would change it throw before touching it, so a
 * failed call leaves the contents as they were.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Morv.Client.Core;

/// <summary>A read-only view of a dictionary: reads pass through, every change fails.</summary>
public sealed class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>The text of the failure of every change.</summary>
    public const string ReadOnlyText = "This dictionary is read-only";

    public int Count => dictionary.Count;

    /// <summary>
    /// True even when the wrapped dictionary is writable, so code holding the interface can check
    /// before it tries a change.
    /// </summary>
    public bool IsReadOnly => true;

    public ICollection<TKey> Keys => dictionary.Keys;

    public ICollection<TValue> Values => dictionary.Values;

    public TValue this[TKey key]
    {
        // A missing key is left to the wrapped dictionary; a standard Dictionary throws
        // KeyNotFoundException.
        get => dictionary[key];
        set => throw new NotSupportedException(ReadOnlyText);
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public bool Contains(KeyValuePair<TKey, TValue> item) => dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey key, TValue value) => throw new NotSupportedException(ReadOnlyText);

    public void Add(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnlyText);

    /// <summary>
    /// Throws even for an absent key, instead of returning false.
    /// </summary>
    public bool Remove(TKey key) => throw new NotSupportedException(ReadOnlyText);

    public bool Remove(KeyValuePair<TKey, TValue> item) => throw new NotSupportedException(ReadOnlyText);

    public void Clear() => throw new NotSupportedException(ReadOnlyText);
}
