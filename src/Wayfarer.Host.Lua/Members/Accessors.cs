/*
 * Turns a field or property into two host functions, one that reads it and one that writes it. The
 * constructor settles from reflection whether the member is static and which directions are open.
 * The first Get or Set builds an expression tree for its direction, and later calls reuse the
 * stored form. Instances are cached by member in a static dictionary, so Lua states share them and
 * nothing of one state may be kept here.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>Reads and writes one field or property, given the object (or the type) and then the value.</summary>
internal sealed class Accessors
{
    private static readonly ConcurrentDictionary<MemberInfo, Accessors> ByMember = [];

    private readonly MemberInfo _member;
    private readonly bool _isStatic;
    private HostFunction? _get;
    private HostFunction? _set;

    private Accessors(MemberInfo member)
    {
        _member = member;
        if (member is PropertyInfo property)
        {
            _isStatic = property.GetAccessors()[0].IsStatic;
            CanGet = property.GetGetMethod() is not null;
            // An init accessor is a public setter whose return parameter carries the
            // IsExternalInit modifier. It counts as closed, since the object already exists when a
            // script assigns.
            CanSet = property.GetSetMethod() is { } setter
                && !setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));
        }
        else
        {
            var field = (FieldInfo)member;
            _isStatic = field.IsStatic;
            CanGet = true;
            CanSet = field is { IsInitOnly: false, IsLiteral: false };
        }
    }

    public bool CanGet { get; }

    public bool CanSet { get; }

    public static Accessors Of(MemberInfo member) => ByMember.GetOrAdd(member, each => new Accessors(each));

    public int Get(LuaState state) => (_get ?? Compile(isWrite: false))(state);

    public int Set(LuaState state) => (_set ?? Compile(isWrite: true))(state);

    private HostFunction Compile(bool isWrite)
    {
        var access = _isStatic ? Access(null) : Code.WithSelf(_member.DeclaringType!, mayChange: isWrite, Access);
        var call = Expression.Lambda<HostFunction>(Expression.Block(access, Code.Number(isWrite ? 0 : 1)), Code.State);
        // The callback has to store a form before Soon returns, because the field is read straight
        // afterwards.
        Compiling.Soon(call, form =>
        {
            if (isWrite)
                _set = form;
            else
                _get = form;
        });
        return (isWrite ? _set : _get)!;

        Expression Access(Expression? self)
        {
            var variable = Expression.MakeMemberAccess(self, _member);
            // The value is in slot 2 for static members too, as the type fills slot 1.
            return isWrite
                ? Expression.Assign(variable, Code.Read(variable.Type, Code.State, Code.Number(2)))
                : Code.Push(Code.State, variable);
        }
    }
}
