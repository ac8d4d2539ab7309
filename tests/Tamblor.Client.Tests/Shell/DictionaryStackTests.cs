/*
 * Checks a keyed stack by pushing and popping it: entries leave last first, a push of a key still
 * held changes nothing, and a popped key can be pushed again.
 */
using Tamblor.Client.Shell;

namespace Tamblor.Client.Tests.Shell;

public sealed class DictionaryStackTests
{
    [Fact]
    public void Entries_come_back_last_first_a_present_key_keeps_its_first_value_and_a_popped_key_can_return()
    {
        var stack = new DictionaryStack<string, int>();
        stack.Push("core", 1);
        stack.Push("resources", 2);
        stack.Push("master", 3);
        // Ignored while core is held: the count stays 3 and the last pop gives 1, not 4.
        stack.Push("core", 4);

        Assert.Equal(3, stack.Count);
        Assert.Equal([3, 2, 1], [stack.Pop(), stack.Pop(), stack.Pop()]);
        Assert.False(stack.ContainsKey("core"));
        Assert.Throws<InvalidOperationException>(() => stack.Pop());

        stack.Push("core", 5);
        Assert.True(stack.ContainsKey("core"));
        Assert.Equal(5, stack.Pop());
    }
}
