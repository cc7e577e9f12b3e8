/*
 * Turns a method's IL bytes into a sequence of opcodes and the members that their tokens point at.
 * MethodsOf lists the methods to read, and Instructions walks one body, taking an opcode and then
 * skipping its operand by the length from OperandSize. A wrong length would leave the position
 * inside an operand and garble what follows.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Quillory.Pilot;

/// <summary>The instructions of a method's compiled body, with the member that each one names, if any.</summary>
public static class CompiledBody
{
    /// <summary>Every member that a type itself declares.</summary>
    public const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>The methods and constructors that a type itself declares.</summary>
    public static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    /// <summary>Each instruction in order; the member is null for one that names none.</summary>
    public static IEnumerable<(OpCode Code, MemberInfo? Member)> Instructions(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        // A method without a body, such as an abstract one, yields nothing.
        if (code is null)
            yield break;
        // Tokens in generic code can refer to type parameters, which ResolveMember needs these
        // arguments to resolve.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            // The byte 0xFE opens a two-byte opcode: FE 01 becomes the short 0xFE01, matching
            // OpCode.Value, while a single 2A stays 0x2A.
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            var opCode = OpCodesByValue[value];
            MemberInfo? member = null;
            if (
                opCode.OperandType
                is OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
                member = method.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
            at += OperandSize(opCode, code, at);
            yield return (opCode, member);
        }
    }

    /// <summary>
    /// Expects the position of the operand, not of the opcode. A switch stores a count and then a
    /// four-byte target for each case, so three cases take 4 + 4 * 3 = 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode opCode, byte[] code, int at) =>
        opCode.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
}
