using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Gorrak.Engine;

/// <summary>
/// Which state of a component belongs to it alone, learnt by walking two trees fresh from one recipe side by side:
/// whatever both hold the very same of (a mesh, a graph, the hero) is shared and only pointed at again; whatever each
/// has its own of (a list, a damage record, an animator's layers) is its own, and is put back as it was, contents and
/// all. A tree that is used again thus wakes with the same state as one fresh from the recipe.
/// </summary>
internal sealed class Likeness
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsOf = new();

    private Likeness(Type type, Kind kind) => (Type, Form) = (type, kind);

    public enum Kind
    {
        Fields,
        ValueArray,
        ReferenceArray,
        List,
        Dictionary,

        /// <summary>Sets, queues, stacks: emptied and filled again through a method made for their element type.</summary>
        Collection,
    }

    public Type Type { get; }
    public Kind Form { get; }

    /// <summary>For <see cref="Kind.Fields"/>: each field, with the likeness of what it holds when that is its own.</summary>
    public (FieldInfo Field, Likeness? Own)[] Fields { get; private set; } = [];

    /// <summary>
    /// For <see cref="Kind.Fields"/>, by field: how to put back one that may hold nothing (a <see cref="Nullable{T}"/>),
    /// which reflection would box anew at every call-out; none for the others.
    /// </summary>
    public Action<object, object?>?[] NullableSetters { get; private set; } = [];

    /// <summary>For arrays and lists: by index, the likeness of each element that is its own.</summary>
    public Likeness?[] Elements { get; private set; } = [];

    /// <summary>The likeness of a component, from the same component in two fresh trees.</summary>
    /// <param name="seen">Shared by all the components of a tree, so that what two of them hold is learnt once.</param>
    public static Likeness Learn(Component one, Component other, Dictionary<object, Likeness> seen) =>
        Learn((object)one, other, seen);

    /// <summary>The fields that the engine does not keep for itself, from the type down to the component base.</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        fieldsOf.GetOrAdd(
            type,
            static type =>
            {
                List<FieldInfo> fields = [];
                for (var at = type; at is not null && at != typeof(Component) && at != typeof(object); at = at.BaseType)
                {
                    fields.AddRange(
                        at.GetFields(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                    );
                }
                return [.. fields];
            }
        );

    /// <summary>Held by reference alone: values, texts, code, and the things of a scene, which are put back by their tree.</summary>
    public static bool IsLeaf(Type type) =>
        type.IsValueType
        || type == typeof(string)
        || typeof(Delegate).IsAssignableFrom(type)
        || typeof(MemberInfo).IsAssignableFrom(type)
        || typeof(IDestructible).IsAssignableFrom(type)
        || type == typeof(Template);

    private static Likeness Learn(object one, object other, Dictionary<object, Likeness> seen)
    {
        var type = one.GetType();
        if (seen.TryGetValue(one, out var known))
        {
            return known;
        }
        if (one is Array array)
        {
            var likeness = new Likeness(
                type,
                type.GetElementType()!.IsValueType ? Kind.ValueArray : Kind.ReferenceArray
            );
            seen[one] = likeness;
            if (likeness.Form == Kind.ReferenceArray)
            {
                likeness.Elements = ElementsOf(array, (Array)other, seen);
            }
            return likeness;
        }
        if (one is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var likeness = new Likeness(type, Kind.List) { };
            seen[one] = likeness;
            likeness.Elements = ElementsOf(list, (IList)other, seen);
            return likeness;
        }
        if (one is IDictionary && type.IsGenericType)
        {
            return seen[one] = new Likeness(type, Kind.Dictionary);
        }
        if (Refill.For(type) is not null)
        {
            return seen[one] = new Likeness(type, Kind.Collection);
        }

        var fields = new Likeness(type, Kind.Fields);
        seen[one] = fields;
        fields.Fields =
        [
            .. FieldsOf(type).Select(field => (field, LearnHeld(field.GetValue(one), field.GetValue(other), seen))),
        ];
        fields.NullableSetters = [.. fields.Fields.Select(field => NullableField.SetterFor(field.Field))];
        return fields;
    }

    private static Likeness?[] ElementsOf(IList one, IList other, Dictionary<object, Likeness> seen)
    {
        var elements = new Likeness?[Math.Min(one.Count, other.Count)];
        for (int i = 0; i < elements.Length; i++)
        {
            elements[i] = LearnHeld(one[i], other[i], seen);
        }
        return elements;
    }

    /// <summary>Null when the two hold the same thing, or a value: then the thing is only pointed at again.</summary>
    private static Likeness? LearnHeld(object? one, object? other, Dictionary<object, Likeness> seen) =>
        one is null
        || other is null
        || ReferenceEquals(one, other)
        || one.GetType() != other.GetType()
        || IsLeaf(one.GetType())
            ? null
            : Learn(one, other, seen);

    /// <summary>
    /// Writes a field that may hold nothing straight through a reference to it, made once for its type of value. The
    /// game runs without code made at run time, so the method is one written here, made for that type.
    /// </summary>
    private static class NullableField
    {
        public static Action<object, object?>? SetterFor(FieldInfo field)
        {
            if (Nullable.GetUnderlyingType(field.FieldType) is not { } underlying)
            {
                return null;
            }
            var set = typeof(NullableField)
                .GetMethod(nameof(Set), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(underlying)
                .CreateDelegate<Action<object, FieldInfo[], object?>>();
            FieldInfo[] path = [field];
            return (target, value) => set(target, path, value);
        }

        private static void Set<T>(object target, FieldInfo[] path, object? value)
            where T : struct => __refvalue(TypedReference.MakeTypedReference(target, path), T?) = (T?)value;
    }

    /// <summary>Empties a collection and fills it again, without knowing its element type where it is called.</summary>
    internal static class Refill
    {
        private static readonly ConcurrentDictionary<Type, Action<object, object?[]>?> byType = new();

        public static Action<object, object?[]>? For(Type type) =>
            byType.GetOrAdd(
                type,
                static type =>
                {
                    if (!type.IsGenericType || type.GetGenericArguments().Length != 1)
                    {
                        return null;
                    }
                    var definition = type.GetGenericTypeDefinition();
                    string? name =
                        definition == typeof(HashSet<>) ? nameof(Set)
                        : definition == typeof(Queue<>) ? nameof(Line)
                        : definition == typeof(Stack<>) ? nameof(Pile)
                        : null;
                    return name is null
                        ? null
                        : typeof(Refill)
                            .GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!
                            .MakeGenericMethod(type.GetGenericArguments())
                            .CreateDelegate<Action<object, object?[]>>();
                }
            );

        private static void Set<T>(object set, object?[] items)
        {
            var to = (HashSet<T>)set;
            to.Clear();
            foreach (var item in items)
            {
                to.Add((T)item!);
            }
        }

        private static void Line<T>(object queue, object?[] items)
        {
            var to = (Queue<T>)queue;
            to.Clear();
            foreach (var item in items)
            {
                to.Enqueue((T)item!);
            }
        }

        /// <summary>The items as a stack gives them out, top first, so they go back in the other way round.</summary>
        private static void Pile<T>(object stack, object?[] items)
        {
            var to = (Stack<T>)stack;
            to.Clear();
            for (int i = items.Length - 1; i >= 0; i--)
            {
                to.Push((T)items[i]!);
            }
        }
    }
}
