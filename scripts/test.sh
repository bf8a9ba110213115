#!/usr/bin/env bash
# Builds the solution and runs every test project (the end-to-end tests start their own Xvfb).
# The last line printed is the total over all projects: "N passed, N failed[, N skipped]".
set -uo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"

# No sound device is needed: OpenAL's null driver stands in.
export ALSOFT_DRIVERS=null

if ! bash scripts/setup.sh --dev; then
  echo "test: setup failed"
  echo "0 passed, 0 failed"
  exit 1
fi

if ! dotnet build Blocktide.slnx --nologo -v quiet -clp:NoSummary; then
  echo "test: the build failed"
  echo "0 passed, 0 failed"
  exit 1
fi

output="$(mktemp)"
trap 'rm -f "$output"' EXIT
dotnet test Blocktide.slnx --no-build --nologo 2>&1 | tee "$output"
status=${PIPESTATUS[0]}

# One summary line per test project, e.g. "Passed!  - Failed:     0, Passed:    34, Skipped:     0, Total:    34, ..."
read -r passed failed skipped < <(awk '
  match($0, /Failed: *[0-9]+, Passed: *[0-9]+, Skipped: *[0-9]+/) {
    split(substr($0, RSTART, RLENGTH), f, /[^0-9]+/)
    failed += f[2]; passed += f[3]; skipped += f[4]
  }
  END { print passed + 0, failed + 0, skipped + 0 }' "$output")

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  # A crashed test host or a project that could not run reports no failed test; it still is one.
  echo "test: dotnet test exited with $status without a failed test"
  failed=1
fi

summary="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && summary+=", $skipped skipped"
echo "$summary"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
