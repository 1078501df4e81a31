/*
 * Pairs the company figures' view with its view model in the container through the shared MVVM
 * installer.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Components.CompanyInfo;

public sealed class CompanyInfoInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<CompanyInfoView, CompanyInfoViewModel>(Container);
}
