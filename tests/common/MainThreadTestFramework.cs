/*
 * Replaces the chain of xunit objects that leads from the executor to the call of a test's body.
 * The executor swaps each plain fact or theory case for a subclass and runs this process's share
 * of them. The case's RunAsync makes a case runner, which makes a TestRunner for each test, which
 * makes the Invoker that calls the body. The links between mainly hand their arguments on, but
 * with one left out xunit's own invoker would run the body. The context is put back twice: after
 * the body, and after the test class has been disposed of.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lanternmarch.Testing;

/// <summary>
/// Runs a synchronous test as the game's main thread. xunit would run its body under a context of its own, which
/// counts the work posted through it, and then wait until that work had run. But a test that drives the game is the
/// game's main thread, and what the game posts there runs only in a later frame: a reply or a notice that came in the
/// test's last frame would then be waited for after the test, when nobody steps frames any more, and the run would hang.
/// So the body runs under the context that it finds (the game's, once an engine or a driver has started), nothing is
/// waited for after it, and the context that the test began with is put back once it has ended. Tests that return a
/// task run as xunit runs them.
/// </summary>
public sealed class MainThreadTestFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>
    /// xunit comes here when the assembly names this framework in its TestFramework attribute.
    /// Discovery is left to the base class, so cases arrive as xunit's own kinds and are swapped
    /// only when they are about to run.
    /// </summary>
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>
    /// Adopt compares exact types because XunitTheoryTestCase itself derives from XunitTestCase: an
    /// "is" test would turn a theory into a fact without arguments. A data row found at discovery
    /// is a XunitTestCase that carries its arguments; a theory whose rows are read only at run time
    /// carries none.
    /// </summary>
    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        /// <summary>
        /// The unique ID parts cases that share a display name. Without it their order would follow
        /// the order in which they were listed, and if that differed between processes, a test
        /// could run twice or not at all.
        /// </summary>
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        ) =>
            base.RunTestCases(
                TestShare.Pick(testCases.Select(Adopt), testCase => $"{testCase.DisplayName} {testCase.UniqueID}"),
                executionMessageSink,
                executionOptions
            );

        // Only xunit's own kinds: a skipped data row or a discovery error runs no body.
        private IXunitTestCase Adopt(IXunitTestCase testCase) =>
            testCase.GetType() == typeof(XunitTestCase)
                ? new MainThreadTestCase(DiagnosticMessageSink, testCase.TestMethod, testCase.TestMethodArguments)
            : testCase.GetType() == typeof(XunitTheoryTestCase)
                ? new MainThreadTheoryTestCase(DiagnosticMessageSink, testCase.TestMethod)
            : testCase;
    }

    private sealed class MainThreadTestCase : XunitTestCase
    {
        /// <summary>
        /// xunit creates a case through this constructor and then fills it from its serialised
        /// form, so it must stay public and without parameters, here and in the theory case.
        /// </summary>
        [Obsolete("For deserialisation only")]
        public MainThreadTestCase() { }

        public MainThreadTestCase(IMessageSink diagnostics, ITestMethod method, object[] arguments)
            : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, arguments) { }

        /// <summary>
        /// A case with a skip reason comes this way too: the runner reports it as skipped and never
        /// invokes the body.
        /// </summary>
        public override Task<RunSummary> RunAsync(
            IMessageSink diagnosticMessageSink,
            IMessageBus messageBus,
            object[] constructorArguments,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource
        ) =>
            new CaseRunner(
                this,
                DisplayName,
                SkipReason,
                constructorArguments,
                TestMethodArguments,
                messageBus,
                aggregator,
                cancellationTokenSource
            ).RunAsync();
    }

    private sealed class MainThreadTheoryTestCase : XunitTheoryTestCase
    {
        [Obsolete("For deserialisation only")]
        public MainThreadTheoryTestCase() { }

        public MainThreadTheoryTestCase(IMessageSink diagnostics, ITestMethod method)
            : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method) { }

        public override Task<RunSummary> RunAsync(
            IMessageSink diagnosticMessageSink,
            IMessageBus messageBus,
            object[] constructorArguments,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource
        ) =>
            new TheoryRunner(
                this,
                DisplayName,
                SkipReason,
                constructorArguments,
                diagnosticMessageSink,
                messageBus,
                aggregator,
                cancellationTokenSource
            ).RunAsync();
    }

    private sealed class CaseRunner(
        IXunitTestCase testCase,
        string displayName,
        string skipReason,
        object[] constructorArguments,
        object[] testMethodArguments,
        IMessageBus messageBus,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
        : XunitTestCaseRunner(
            testCase,
            displayName,
            skipReason,
            constructorArguments,
            testMethodArguments,
            messageBus,
            aggregator,
            cancellation
        )
    {
        /// <summary>
        /// Called for the case's one test. The arguments are taken from the parameters here, since
        /// the base class has by then fitted them to the types of the method's parameters.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(
            ITest test,
            IMessageBus messageBus,
            Type testClass,
            object[] constructorArguments,
            MethodInfo testMethod,
            object[] testMethodArguments,
            string skipReason,
            IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource
        ) =>
            new TestRunner(
                test,
                messageBus,
                testClass,
                constructorArguments,
                testMethod,
                testMethodArguments,
                skipReason,
                beforeAfterAttributes,
                aggregator,
                cancellationTokenSource
            );
    }

    private sealed class TheoryRunner(
        IXunitTestCase testCase,
        string displayName,
        string skipReason,
        object[] constructorArguments,
        IMessageSink diagnostics,
        IMessageBus messageBus,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
        : XunitTheoryTestCaseRunner(
            testCase,
            displayName,
            skipReason,
            constructorArguments,
            diagnostics,
            messageBus,
            aggregator,
            cancellation
        )
    {
        /// <summary>
        /// Called once for each data row, with that row's arguments and, for a generic test method,
        /// the method closed over the row's types. The case's own method and arguments would lose
        /// both.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(
            ITest test,
            IMessageBus messageBus,
            Type testClass,
            object[] constructorArguments,
            MethodInfo testMethod,
            object[] testMethodArguments,
            string skipReason,
            IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource
        ) =>
            new TestRunner(
                test,
                messageBus,
                testClass,
                constructorArguments,
                testMethod,
                testMethodArguments,
                skipReason,
                beforeAfterAttributes,
                aggregator,
                cancellationTokenSource
            );
    }

    private sealed class TestRunner(
        ITest test,
        IMessageBus messageBus,
        Type testClass,
        object[] constructorArguments,
        MethodInfo testMethod,
        object[] testMethodArguments,
        string skipReason,
        IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
        : XunitTestRunner(
            test,
            messageBus,
            testClass,
            constructorArguments,
            testMethod,
            testMethodArguments,
            skipReason,
            beforeAfterAttributes,
            aggregator,
            cancellation
        )
    {
        /// <summary>
        /// Wraps the invoker's whole run: making the test class, the body and Dispose. A
        /// constructor that starts an engine can change the context before the body begins, so
        /// putting it back round the body alone would not be enough.
        /// </summary>
        protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            // A test class that leaves the game's context behind must not hand it to the next test, nor to xunit.
            var outer = SynchronizationContext.Current;
            try
            {
                // The aggregator is the one passed in, not the inherited property, because the
                // runner reads this test's failures from it. ConfigureAwait(false) keeps the rest
                // of this method from being posted to a captured context.
                return await new Invoker(
                    Test,
                    MessageBus,
                    TestClass,
                    ConstructorArguments,
                    TestMethod,
                    TestMethodArguments,
                    BeforeAfterAttributes,
                    aggregator,
                    CancellationTokenSource
                )
                    .RunAsync()
                    .ConfigureAwait(false);
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(outer);
            }
        }
    }

    private sealed class Invoker(
        ITest test,
        IMessageBus messageBus,
        Type testClass,
        object[] constructorArguments,
        MethodInfo testMethod,
        object[] testMethodArguments,
        IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
        : XunitTestInvoker(
            test,
            messageBus,
            testClass,
            constructorArguments,
            testMethod,
            testMethodArguments,
            beforeAfterAttributes,
            aggregator,
            cancellation
        )
    {
        protected override Task<decimal> InvokeTestMethodAsync(object testClassInstance)
        {
            // An async void body returns at its first unfinished await, so it needs xunit's
            // counting context to tell when it has ended. A wrong number of arguments is left for
            // xunit to report as a failure. A fact may have null arguments, which count as 0 and
            // match a method without parameters.
            if (
                TestMethod.ReturnType != typeof(void)
                || TestMethod.IsDefined(typeof(AsyncStateMachineAttribute))
                || TestMethod.GetParameters().Length != (TestMethodArguments?.Length ?? 0)
            )
                return base.InvokeTestMethodAsync(testClassInstance);

            var context = SynchronizationContext.Current;
            try
            {
                // Aggregator.Run records what the body throws instead of letting it out, so a
                // failed assertion becomes the test's result. The timer sits inside it and counts
                // the body's time even then.
                Aggregator.Run(() => Timer.Aggregate(() => CallTestMethod(testClassInstance)));
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(context);
            }
            // The task is already complete, so the caller goes on at once on this same thread and
            // disposes of the test class there.
            return Task.FromResult(Timer.Total);
        }
    }
}
