using System.Reflection;
using System.Reflection.Emit;

namespace Wayfarer.Host;

/// <summary>
/// Copies the stored members of one object to another of its type. Reflection would box every number, and a battle
/// can instantiate hundreds of objects in one frame, so each type gets its methods made once: one that copies the plain
/// members, and one that hands each member holding references to the copier and stores what comes back.
/// </summary>
internal sealed class MemberCopier
{
    private static readonly Dictionary<Type, MemberCopier> ByType = [];

    private static readonly MethodInfo CopyValue =
        typeof(ObjectCopier).GetMethod(nameof(ObjectCopier.CopyValue), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly MethodInfo Repoint =
        typeof(ObjectCopier).GetMethod(nameof(ObjectCopier.Repoint), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly Action<object, object>? _copyPlain;
    private readonly Action<object, object, ObjectCopier>? _follow;

    private MemberCopier(Type type)
    {
        var members = StoredMember.Of(type);
        if (members.Any(member => member.IsPlain))
            _copyPlain = MakeCopyPlain(type, members);
        if (members.Any(member => !member.IsPlain))
            _follow = MakeFollow(type, members);
    }

    public static MemberCopier Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var copier))
            ByType[type] = copier = new MemberCopier(type);
        return copier;
    }

    /// <summary>Fills <paramref name="to"/>; a boxed struct is its own target, and keeps its plain members.</summary>
    public void Copy(object from, object to, ObjectCopier copier)
    {
        if (from != to)
            _copyPlain?.Invoke(from, to);
        _follow?.Invoke(from, to, copier);
    }

    // Emitted, because an expression tree may not write a read-only field.
    private static Action<object, object> MakeCopyPlain(Type type, StoredMember[] members)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object)], true);
        var code = method.GetILGenerator();
        foreach (var member in members.Where(member => member.IsPlain))
        {
            LoadTarget(code, OpCodes.Ldarg_1, type);
            LoadTarget(code, OpCodes.Ldarg_0, type);
            code.Emit(OpCodes.Ldfld, member.Field);
            code.Emit(OpCodes.Stfld, member.Field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private static Action<object, object, ObjectCopier> MakeFollow(Type type, StoredMember[] members)
    {
        var method = new DynamicMethod(
            $"Follow{type.Name}", null, [typeof(object), typeof(object), typeof(ObjectCopier)], true);
        var code = method.GetILGenerator();
        foreach (var member in members.Where(member => !member.IsPlain))
        {
            var fieldType = member.Field.FieldType;
            LoadTarget(code, OpCodes.Ldarg_1, type);
            code.Emit(OpCodes.Ldarg_2);
            LoadTarget(code, OpCodes.Ldarg_0, type);
            code.Emit(OpCodes.Ldfld, member.Field);
            if (fieldType.IsValueType)
                code.Emit(OpCodes.Box, fieldType);

            // Whatever a field of a host object's type holds is one, so its kind needs no looking up.
            code.Emit(OpCodes.Call, fieldType.IsAssignableTo(typeof(HostObject)) ? Repoint : CopyValue);
            code.Emit(OpCodes.Unbox_Any, fieldType);
            code.Emit(OpCodes.Stfld, member.Field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, ObjectCopier>>();
    }

    // A struct is written where it lies in its box.
    private static void LoadTarget(ILGenerator code, OpCode argument, Type type)
    {
        code.Emit(argument);
        code.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
    }
}
