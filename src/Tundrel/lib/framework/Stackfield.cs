/// <summary>A list in insertion order that <see cref="Add"/> keeps free of duplicates.</summary>
public class Stackfield<T>
{
    public List<T> items = new();

    public void Add(T obj)
    {
        if (!items.Contains(obj))
        {
            items.Add(obj);
        }
    }

    public void Remove(T obj) => items.Remove(obj);

    public void Clear() => items.Clear();
}
