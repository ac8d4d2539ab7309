using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;

namespace Tamblor.Playthrough.Tests;

/// <summary>A string as the code spells it, and the method that does.</summary>
internal sealed record Literal(string Text, string Where);

/// <summary>
/// Follows the string literals of compiled code through locals, arrays, fields, arguments, results and concatenations, to tell
/// which of them can arrive at a parameter. It loses sight of a string that is formatted, or that passes through a delegate,
/// a virtual call or a library's collection.
/// </summary>
internal sealed class StringFlow
{
    private readonly Dictionary<Slot, HashSet<object>> inflow = [];
    private readonly HashSet<Literal> literals = [];
    private readonly HashSet<string> ownModules;

    public StringFlow(params Type[] oneTypeOfEachAssembly)
    {
        var modules = oneTypeOfEachAssembly.Select(type => ModuleDefinition.ReadModule(type.Assembly.Location)).ToList();
        ownModules = [.. modules.SelectMany(module => new[] { module.Name, module.Assembly.Name.Name })];
        foreach (var method in modules.SelectMany(module => module.GetTypes()).SelectMany(type => type.Methods).Where(m => m.HasBody))
        {
            new Walk(this, method).Run();
        }

        modules.ForEach(module => module.Dispose());
    }

    public IEnumerable<Literal> Literals => literals;

    /// <summary>What can arrive as the first string parameter of any method of this name.</summary>
    public IEnumerable<Literal> Into(Type type, string method) =>
        from overload in type.GetMethods()
        let index = Array.FindIndex(overload.GetParameters(), parameter => parameter.ParameterType == typeof(string))
        where overload.Name == method && index >= 0
        from literal in Trace([new Slot($"{type.FullName}.{method}", overload.GetParameters().Length, index)], [])
        select literal;

    private List<Literal> Trace(IEnumerable<object> sources, HashSet<object> seen) =>
    [
        .. sources.Where(seen.Add).SelectMany(source => source switch
        {
            Literal literal => [literal],
            Slot slot => Trace(inflow.GetValueOrDefault(slot) ?? [], seen),
            Joined joined => Join(
                [.. joined.Parts.Select(part => Trace(part, [.. seen.OfType<Joined>()]).DistinctBy(l => l.Text).ToList())]),
            List<object> array => Trace(array, seen),
            _ => [],
        }),
    ];

    // Where two parts vary, nothing says which values go together.
    private static IEnumerable<Literal> Join(List<List<Literal>> parts) => parts.Count(part => part.Count > 1) > 1
        ? []
        : parts.Aggregate((heads, tails) => [.. heads.SelectMany(_ => tails, (head, tail) => tail with { Text = head.Text + tail.Text })]);

    private void Feed(Slot slot, object[] sources)
    {
        inflow.TryAdd(slot, []);
        inflow[slot].UnionWith(sources);
    }

    /// <summary>A field, or a method's parameter or result. Overloads of one length share their slots.</summary>
    private sealed record Slot(string Member, int Arity = 0, int Index = -1)
    {
        public static Slot Of(FieldReference field) => new(NameOf(field));

        public static Slot Of(MethodReference method, int index = -1) => new(NameOf(method), method.Parameters.Count, index);

        private static string NameOf(MemberReference member) => $"{member.DeclaringType.GetElementType().FullName}.{member.Name}";
    }

    private sealed record Joined(object[][] Parts);

    /// <summary>One pass over a method. Each local and each place on the stack holds the sources that its value may have.</summary>
    private sealed class Walk(StringFlow flow, MethodDefinition method)
    {
        private readonly Dictionary<Instruction, List<object[]>> jumps = [];

        // The locals, and above them the stack.
        private List<object[]> frame = [.. method.Body.Variables.Select(_ => Array.Empty<object>())];

        public void Run()
        {
            method.Body.SimplifyMacros();
            var fallsThrough = true;
            foreach (var instruction in method.Body.Instructions)
            {
                if (jumps.Remove(instruction, out var arriving))
                {
                    frame = fallsThrough ? Merge(frame, arriving) : arriving;
                }

                Execute(instruction);
                foreach (var target in instruction.Operand switch { Instruction one => [one], Instruction[] many => many, _ => [] })
                {
                    jumps[target] = Merge(frame, jumps.GetValueOrDefault(target, frame));
                }

                fallsThrough = instruction.OpCode.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
            }
        }

        private static List<object[]> Merge(List<object[]> a, List<object[]> b) =>
            [.. a.Zip(b, (left, right) => left == right ? left : [.. left.Union(right)])];

        // The names spell out the operands: Pop0, Pop1_pop1, Popref_popi_popi, Push0, Push1_push1.
        private static int CountOf(StackBehaviour behaviour) =>
            behaviour is StackBehaviour.Pop0 or StackBehaviour.Push0 or StackBehaviour.PopAll ? 0 : behaviour.ToString().Split('_').Length;

        private void Execute(Instruction instruction)
        {
            switch (instruction.OpCode.Code, instruction.Operand)
            {
                case (Code.Ldstr, string text):
                    var literal = new Literal(text, $"{method.DeclaringType.FullName}.{method.Name}");
                    flow.literals.Add(literal);
                    frame.Add([literal]);
                    break;
                case (Code.Ldloc, VariableDefinition local):
                    frame.Add(frame[local.Index]);
                    break;
                case (Code.Stloc, VariableDefinition local):
                    frame[local.Index] = Pop();
                    break;
                case (Code.Ldarg, ParameterDefinition { Index: >= 0 } parameter):
                    frame.Add([Slot.Of(method, parameter.Index)]);
                    break;
                case (Code.Ldfld or Code.Ldsfld, FieldReference field):
                    Pop(CountOf(instruction.OpCode.StackBehaviourPop));
                    frame.Add(IsOurs(field) ? [Slot.Of(field)] : []);
                    break;
                case (Code.Stfld or Code.Stsfld, FieldReference field):
                    flow.Feed(Slot.Of(field), Pop(CountOf(instruction.OpCode.StackBehaviourPop))[^1]);
                    break;
                case (Code.Call or Code.Callvirt or Code.Newobj, MethodReference callee):
                    Call(callee, constructs: instruction.OpCode.Code == Code.Newobj);
                    break;
                case (Code.Ret, _):
                    flow.Feed(Slot.Of(method), Pop());
                    break;
                case (Code.Dup, _):
                    frame.AddRange(Enumerable.Repeat(Pop(), 2));
                    break;
                case (Code.Newarr, TypeReference { MetadataType: MetadataType.String }):
                    frame[^1] = [new List<object>()];
                    break;
                case (Code.Stelem_Ref, _):
                    var (element, _, array) = (Pop(), Pop(), Pop());
                    array.OfType<List<object>>().FirstOrDefault()?.AddRange(element);
                    break;
                case (Code.Ldelem_Ref, _):
                    Pop();
                    break;
                default:
                    Pop(CountOf(instruction.OpCode.StackBehaviourPop));
                    frame.AddRange(Enumerable.Repeat<object[]>([], CountOf(instruction.OpCode.StackBehaviourPush)));
                    break;
            }
        }

        private void Call(MethodReference callee, bool constructs)
        {
            var arguments = Pop(callee.Parameters.Count);
            Pop(callee.HasThis && !constructs ? 1 : 0);
            foreach (var (index, argument) in arguments.Index())
            {
                flow.Feed(Slot.Of(callee, index), argument);
            }

            if (callee is { Name: nameof(string.Concat), DeclaringType.Name: nameof(String) } && arguments.Length > 1)
            {
                frame.Add([new Joined(arguments)]);
            }
            else if (constructs || callee.ReturnType.GetElementType().MetadataType != MetadataType.Void)
            {
                frame.Add(
                    IsOurs(callee) && callee.ReturnType.GetElementType().MetadataType == MetadataType.String ? [Slot.Of(callee)] : []);
            }
        }

        // A library's members, and our own generic ones, serve so many callers that following them would mix up their strings.
        private bool IsOurs(MemberReference member) =>
            flow.ownModules.Contains(member.DeclaringType.Scope.Name)
                && member is not FieldReference { FieldType.ContainsGenericParameter: true };

        // A catch block begins by popping an exception that no instruction pushed.
        private object[] Pop()
        {
            if (frame.Count == method.Body.Variables.Count)
            {
                return [];
            }

            var top = frame[^1];
            frame.RemoveAt(frame.Count - 1);
            return top;
        }

        private object[][] Pop(int count) => [.. Enumerable.Range(0, count).Select(_ => Pop()).Reverse()];
    }
}
