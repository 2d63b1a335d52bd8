using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Furrow.Engine.Scenes;

/// <summary>
/// Copies an object with its subtree and components. Component fields are copied as they are,
/// except that references to objects, transforms and components inside the copied subtree (also
/// inside lists and arrays) are pointed at their copies, and lists and arrays are the copy's own,
/// as a designer expects of a copied prefab. The fields that can hold such a reference are looked up
/// once per component type and kept, so a copy made during play (a burst of confetti) costs the new
/// objects and little else.
/// </summary>
internal static class ObjectCopier
{
    // Per component type: the fields, its own and its bases' up to Component, that hold references.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    // The map from each original to its copy, kept for the next copy made on the same thread.
    [ThreadStatic]
    private static Dictionary<object, object>? _map;

    /// <summary>
    /// Copies <paramref name="original"/> as a new top-level object at the given pose, switched on as the
    /// original is, or left off when <paramref name="activate"/> is false (a copy made ready ahead).
    /// </summary>
    public static GameObject Copy(Scene scene, GameObject original, Vector3 position, Quaternion rotation, bool activate = true)
    {
        var map = _map ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _map = null; // a copy made from inside this one (by a component's waking) gets a map of its own
        try
        {
            return CopyWith(scene, original, position, rotation, activate, map);
        }
        finally
        {
            map.Clear();
            _map = map;
        }
    }

    private static GameObject CopyWith(Scene scene, GameObject original, Vector3 position, Quaternion rotation, bool activate, Dictionary<object, object> map)
    {
        var copy = CopyTree(scene, original, null, map);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;

        foreach (var (from, to) in map)
        {
            if (from is Component && to is Component c) Redirect(c, map);
        }

        // Attach the components only now, with the copy held inactive, then switch it on: a running scene
        // wakes it parents first with every component and reference in place, as it wakes a loaded scene.
        copy.SetActive(false);
        Attach(original, copy, map);
        copy.SetActive(activate && original.ActiveSelf);
        return copy;
    }

    private static GameObject CopyTree(Scene scene, GameObject source, GameObject? parent, Dictionary<object, object> map)
    {
        var o = scene.Create(source.Name, parent);
        o.Tag = source.Tag;
        o.SetActive(source.ActiveSelf);
        o.Transform.LocalPosition = source.Transform.LocalPosition;
        o.Transform.LocalRotation = source.Transform.LocalRotation;
        o.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = o;
        map[source.Transform] = o.Transform;
        foreach (var c in source.Components) map[c] = c.CloneForCopy();
        for (var i = 0; i < source.Transform.ChildCount; i++) CopyTree(scene, source.Transform.GetChild(i).GameObject, o, map);
        return o;
    }

    private static void Attach(GameObject source, GameObject copy, Dictionary<object, object> map)
    {
        for (var i = 0; i < source.Transform.ChildCount; i++)
            Attach(source.Transform.GetChild(i).GameObject, copy.Transform.GetChild(i).GameObject, map);
        foreach (var c in source.Components) copy.AddComponent((Component)map[c]);
    }

    private static void Redirect(Component c, Dictionary<object, object> map)
    {
        foreach (var f in ReferenceFields.GetOrAdd(c.GetType(), FieldsHoldingReferences))
        {
            var value = f.GetValue(c);
            if (value is null) continue;
            if (map.TryGetValue(value, out var mapped))
            {
                f.SetValue(c, mapped);
            }
            else if (value is IList list && IsOwnList(value.GetType()))
            {
                f.SetValue(c, CopyList(list, map));
            }
        }
    }

    // A field of a value type holds no object of the subtree (the components' fields that matter are
    // references, lists and arrays), so only the reference-typed fields are visited.
    private static FieldInfo[] FieldsHoldingReferences(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType) fields.Add(f);
            }
        }

        return fields.ToArray();
    }

    // Every list and array gets its own copy (a copied button binds its own click actions), with the
    // items that belong to the copied subtree redirected.
    private static bool IsOwnList(Type t) => t.IsSZArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        IList result = list is Array a ? (IList)a.Clone() : (IList)Activator.CreateInstance(list.GetType())!;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var mapped = item is not null && map.TryGetValue(item, out var m) ? m : item;
            if (result is Array) result[i] = mapped;
            else result.Add(mapped);
        }

        return result;
    }
}
