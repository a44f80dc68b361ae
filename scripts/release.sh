#!/usr/bin/env bash
# Builds the release archives into dist/ (or $TIDEFIN_DIST): the game self-contained and precompiled for each
# platform named (linux-x64, win-x64, osx-arm64; all three by default), with its licence and notices.
#   dist/tidefin-VERSION-linux-x64.tar.gz  the game, its desktop entry, icons, install.sh and uninstall.sh
#   dist/tidefin-VERSION-win-x64.zip       the game with Tidefin.exe
#   dist/tidefin-VERSION-osx-arm64.tar.gz  Tidefin.app, its executable ad-hoc signed by the SDK
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
dist=${TIDEFIN_DIST:-"$root/dist"}
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64 | win-x64 | osx-arm64) ;;
        *) echo "release.sh builds linux-x64, win-x64 and osx-arm64; '$rid' is none of them." >&2; exit 2 ;;
    esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
build="$dist/build"
mkdir -p "$build"
version=$(dotnet msbuild "$root/src/Tidefin/Tidefin.csproj" -getProperty:Version)
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
runtime_version=$(dotnet msbuild "$root/src/Tidefin/Tidefin.csproj" -getProperty:BundledNETCoreAppPackageVersion)

dotnet run -c Release --project "$root/tools/Tidefin.Icons" --artifacts-path "$build" -- "$build/icons" >/dev/null

# Notices: ours, the runtime's own (taken from the runtime pack the build used) and the physics library's.
notices() {
    local folder=$1 rid=$2
    cp "$root/LICENSE" "$folder/LICENSE.txt"
    cp "$root/packaging/THIRD-PARTY-NOTICES.txt" "$folder/THIRD-PARTY-NOTICES.txt"
    mkdir -p "$folder/notices"
    local pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime_version"
    cp "$pack/LICENSE.TXT" "$folder/notices/dotnet-LICENSE.TXT"
    cp "$pack/THIRD-PARTY-NOTICES.TXT" "$folder/notices/dotnet-THIRD-PARTY-NOTICES.TXT"
    cp "$packages/jitter2/2.13.0/THIRD-PARTY-NOTICES.txt" "$folder/notices/jitter2-THIRD-PARTY-NOTICES.txt"
}

for rid in "${rids[@]}"; do
    published="$build/publish/$rid"
    rm -rf "$published"
    # Not trimmed: the engine finds moments, repeats and JSON fields by reflection, which the trimmer warns of
    # even when it cuts only the framework (TrimMode partial).
    dotnet publish "$root/src/Tidefin/Tidefin.csproj" -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
        --artifacts-path "$build" -o "$published" | grep -v '^\s*$' | tail -n 1

    name="tidefin-$version-$rid"
    stage="$build/stage/$rid/$name"
    rm -rf "$build/stage/$rid"
    mkdir -p "$stage"
    case "$rid" in
        linux-x64)
            cp -R "$published/." "$stage/"
            notices "$stage" "$rid"
            cp "$root/packaging/linux/tidefin.desktop" "$root/packaging/linux/install.sh" "$root/packaging/linux/uninstall.sh" "$stage/"
            for png in "$build"/icons/tidefin-*.png; do
                size=$(basename "$png" .png)
                size=${size#tidefin-}
                mkdir -p "$stage/icons/hicolor/${size}x${size}/apps"
                cp "$png" "$stage/icons/hicolor/${size}x${size}/apps/tidefin.png"
            done
            chmod +x "$stage/Tidefin" "$stage/install.sh" "$stage/uninstall.sh"
            tar -C "$build/stage/$rid" --owner=0 --group=0 --numeric-owner -czf "$dist/$name.tar.gz" "$name"
            ;;
        win-x64)
            cp -R "$published/." "$stage/"
            notices "$stage" "$rid"
            rm -f "$dist/$name.zip"
            (cd "$build/stage/$rid" && zip -qr "$dist/$name.zip" "$name")
            ;;
        osx-arm64)
            contents="$stage/Tidefin.app/Contents"
            mkdir -p "$contents/MacOS" "$contents/Resources"
            cp -R "$published/." "$contents/MacOS/"
            sed "s/@VERSION@/$version/g" "$root/packaging/macos/Info.plist" >"$contents/Info.plist"
            printf 'APPL????' >"$contents/PkgInfo"
            cp "$build/icons/Tidefin.icns" "$contents/Resources/Tidefin.icns"
            notices "$stage" "$rid"
            chmod +x "$contents/MacOS/Tidefin"
            tar -C "$build/stage/$rid" --owner=0 --group=0 --numeric-owner -czf "$dist/$name.tar.gz" "$name"
            ;;
    esac
    echo "$dist/$(basename "$dist/$name".*) $(du -h "$dist/$name".* | cut -f1)"
done
