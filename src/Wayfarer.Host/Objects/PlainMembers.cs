using System.Reflection.Emit;

namespace Wayfarer.Host;

/// <summary>
/// Copies the plain stored members of one object to another of its class. Reflection would box every number, and a
/// battle can instantiate hundreds of objects in one frame, so each class gets a method made for it.
/// </summary>
internal static class PlainMembers
{
    private static readonly Dictionary<Type, Action<object, object>> Copiers = [];

    public static void Copy(object from, object to)
    {
        var type = from.GetType();
        if (!Copiers.TryGetValue(type, out var copy))
            Copiers[type] = copy = MakeCopier(type);
        copy(from, to);
    }

    // Emitted, because an expression tree may not write a read-only field.
    private static Action<object, object> MakeCopier(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object)], true);
        var code = method.GetILGenerator();
        foreach (var member in StoredMember.Of(type).Where(member => member.IsPlain))
        {
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldfld, member.Field);
            code.Emit(OpCodes.Stfld, member.Field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
