/*
 * Checks how a view model typed to one parameter record treats SetParams: its own record reaches
 * OnParamsSet and Params unchanged, while another type or null arrives there as null.
 */
using R3;
using Solvane.UI.Core;

namespace Solvane.Game.Tests.UI.Core;

public sealed class TypedScreenParamsTests
{
    private sealed class OwnParams : IScreenParams;

    private sealed class OtherParams : IScreenParams;

    private sealed class TypedViewModel : ScreenViewModelBase<OwnParams>
    {
        public List<OwnParams?> Seen { get; } = [];

        protected override void OnParamsSet(OwnParams? param) => Seen.Add(param);
    }

    [Fact]
    public void A_screen_reads_its_own_record_typed_gets_null_for_another_or_none_and_its_parts_hear_every_setting()
    {
        using var vm = new TypedViewModel();
        var announced = new List<IScreenParams?>();
        using var parts = vm.ScreenParams.Subscribe(announced.Add);
        var own = new OwnParams();
        var other = new OtherParams();

        vm.SetParams(own);
        Assert.Same(own, vm.Params);
        vm.SetParams(own);
        vm.SetParams(other);
        vm.SetParams(null);

        Assert.Equal([own, own, null, null], vm.Seen);
        Assert.Null(vm.Params);
        // The leading null is the value held at subscription. OtherParams is announced here as it
        // came, though the typed hook received null for it.
        Assert.Equal([null, own, own, other, null], announced);
    }
}
