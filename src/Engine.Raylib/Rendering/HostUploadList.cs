using System.Collections.Generic;

namespace Engine.Raylib.Rendering;

/// <summary>The uploads one cache owns: freed when unused for a while, all of them on dispose.</summary>
internal sealed class HostUploadList<T>
    where T : HostUpload
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public void Add(T upload) => _items.Add(upload);

    /// <summary>Frees uploads unused since <paramref name="olderThanFrame"/>.</summary>
    public void Sweep(long olderThanFrame)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            if (_items[i].LastUsedFrame < olderThanFrame)
            {
                Forget(i);
            }
        }
    }

    /// <summary>Frees every upload.</summary>
    public void ReleaseAll()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            Forget(i);
        }
    }

    private void Forget(int index)
    {
        _items[index].Release();
        int last = _items.Count - 1;
        _items[index] = _items[last];
        _items.RemoveAt(last);
    }
}
