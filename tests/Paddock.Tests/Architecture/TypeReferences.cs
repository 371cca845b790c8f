using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Paddock.Tests.Architecture;

/// <summary>
/// Every type of one assembly that each of its types really uses, read from the compiled code: base
/// types, interfaces, fields, properties, events, method signatures, attributes and the operands of
/// method bodies. Nested and compiler-made types (closures, iterators) count for the type they sit in,
/// so a lambda's use is its owner's use. Only types of the same assembly are kept. A constant is
/// copied into its user by the compiler and leaves no trace, so a use of nothing but a constant is not seen.
/// </summary>
public sealed class TypeReferences
{
    private readonly ModuleDefinition _module;
    private readonly HashSet<(TypeDefinition from, string to)> _found = new();
    private readonly Dictionary<string, TypeReference> _targets = new();

    private TypeReferences(ModuleDefinition module) => _module = module;

    /// <summary>Pairs of (user, used), the used type named as C# writes it ("Ranch.RanchType").</summary>
    public IReadOnlyCollection<(TypeDefinition from, string to)> Uses => _found;

    /// <summary>The top-level type a used type (perhaps nested) belongs to.</summary>
    public TypeReference Outermost(string used) => Top(_targets[used]);

    public static TypeReferences Read(string assemblyPath)
    {
        var module = ModuleDefinition.ReadModule(assemblyPath);
        var refs = new TypeReferences(module);
        foreach (var type in module.GetTypes()) refs.Walk(type);
        return refs;
    }

    public static TypeReference Top(TypeReference type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    private void Walk(TypeDefinition type)
    {
        var owner = (TypeDefinition)Top(type);
        Use(owner, type.BaseType);
        foreach (var i in type.Interfaces) Use(owner, i.InterfaceType);
        Attributes(owner, type);
        foreach (var p in type.GenericParameters) foreach (var c in p.Constraints) Use(owner, c.ConstraintType);
        foreach (var f in type.Fields) { Use(owner, f.FieldType); Attributes(owner, f); }
        foreach (var p in type.Properties) { Use(owner, p.PropertyType); Attributes(owner, p); }
        foreach (var e in type.Events) Use(owner, e.EventType);
        foreach (var m in type.Methods)
        {
            Signature(owner, m);
            Attributes(owner, m);
            foreach (var p in m.Parameters) Attributes(owner, p);
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) Use(owner, v.VariableType);
            foreach (var h in m.Body.ExceptionHandlers) Use(owner, h.CatchType);
            foreach (var instruction in m.Body.Instructions)
            {
                switch (instruction.Operand)
                {
                    case TypeReference t: Use(owner, t); break;
                    case MethodReference called: Signature(owner, called); break;
                    case FieldReference field: Use(owner, field.DeclaringType); Use(owner, field.FieldType); break;
                }
            }
        }
    }

    private void Signature(TypeDefinition owner, MethodReference method)
    {
        Use(owner, method.DeclaringType);
        Use(owner, method.ReturnType);
        foreach (var p in method.Parameters) Use(owner, p.ParameterType);
        if (method is GenericInstanceMethod generic) foreach (var a in generic.GenericArguments) Use(owner, a);
    }

    private void Attributes(TypeDefinition owner, ICustomAttributeProvider provider)
    {
        if (!provider.HasCustomAttributes) return;
        foreach (var attribute in provider.CustomAttributes)
        {
            Use(owner, attribute.AttributeType);
            foreach (var argument in attribute.ConstructorArguments) Argument(owner, argument);
            foreach (var named in attribute.Properties) Argument(owner, named.Argument);
            foreach (var named in attribute.Fields) Argument(owner, named.Argument);
        }
    }

    private void Argument(TypeDefinition owner, CustomAttributeArgument argument)
    {
        Use(owner, argument.Type);
        switch (argument.Value)
        {
            case TypeReference t: Use(owner, t); break;
            case CustomAttributeArgument inner: Argument(owner, inner); break;
            case CustomAttributeArgument[] many: foreach (var a in many) Argument(owner, a); break;
        }
    }

    private void Use(TypeDefinition owner, TypeReference? used)
    {
        switch (used)
        {
            case null or GenericParameter: return;
            case GenericInstanceType generic:
                foreach (var a in generic.GenericArguments) Use(owner, a);
                Use(owner, generic.ElementType);
                return;
            case TypeSpecification wrapped: // arrays, by-ref, pointers, modifiers
                Use(owner, wrapped.ElementType);
                return;
        }
        if (used is not TypeDefinition && Top(used).Scope != _module) return;
        if (Top(used).FullName == owner.FullName) return;
        string name = Named(used);
        _targets.TryAdd(name, used);
        _found.Add((owner, name));
    }

    /// <summary>"Paddock.Game.Lobby.Ranches.Ranch/RanchType" → "Paddock.Game.Lobby.Ranches.Ranch.RanchType", without generic arity.</summary>
    public static string Named(TypeReference type) =>
        System.Text.RegularExpressions.Regex.Replace(type.FullName.Replace('/', '.'), "`\\d+", "");
}
