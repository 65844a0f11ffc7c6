/*
 * Runs a static method chosen at run time by two strings. The void Call forwards to the generic
 * one, which finds the type, then the method that fits the arguments, invokes it and checks the
 * type of the result.
 */
using System.Reflection;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Calls a static method, public or not, by its type's full name and its own.</summary>
    public static class ReflectionTools
    {
        public static void Call(string typeName, string methodName, params object[] args) =>
            Call<object>(typeName, methodName, args);

        public static T? Call<T>(string typeName, string methodName, params object[] args)
        {
            // An unknown type ends quietly with default, whereas a missing method is logged.
            if (Type.GetType(typeName) is not { } type)
                return default;

            const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
            // The runtime types of the arguments pick the overload, so no argument may be null.
            if (type.GetMethod(methodName, anyStatic, Type.GetTypeArray(args)) is not { } method)
            {
                Debugger.LogError($"method {methodName} does not exist!");
                return default;
            }

            var result = method.Invoke(null, args);
            if (result is T wanted)
                return wanted;
            // A null result is no error: void methods give one too.
            if (result != null)
                Debugger.LogError($"method {methodName} cast failed!");
            return default;
        }
    }
}
