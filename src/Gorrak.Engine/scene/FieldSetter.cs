using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Gorrak.Engine;

/// <summary>
/// Sets a field of a pooled tree's component back as its recipe left it. Setting fields by reflection allocates on
/// each call, and a soldier called out again puts back hundreds of them; a small method made once for each field
/// does it without.
/// </summary>
internal static class FieldSetter
{
    private static readonly ConcurrentDictionary<FieldInfo, Action<object, object?>> byField = new();

    /// <summary>For a field of a class; the value is of the field's type, boxed when that is a value.</summary>
    public static Action<object, object?> For(FieldInfo field) => byField.GetOrAdd(field, Make);

    private static Action<object, object?> Make(FieldInfo field)
    {
        var owner = field.DeclaringType!;
        var method = new DynamicMethod(
            "Put back " + field.Name,
            null,
            [typeof(object), typeof(object)],
            typeof(FieldSetter).Module,
            skipVisibility: true
        );
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, owner);
        code.Emit(OpCodes.Ldarg_1);
        // Casts a reference, and unboxes a value or an empty or filled nullable.
        code.Emit(OpCodes.Unbox_Any, field.FieldType);
        code.Emit(OpCodes.Stfld, field);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object?>>();
    }
}
