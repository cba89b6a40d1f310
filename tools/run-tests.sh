#!/usr/bin/env bash
# Runs every test project of the built solution side by side, writing a .trx and a log per run to the folder given.
#
# A process has one engine, so the tests that make one take turns inside it. The client's tests nearly all do, so they
# run as several processes, each with a share of the namespaces; the last takes whatever the others do not name.
set -uo pipefail
cd "$(dirname "$0")/.."
results=$1

client=Wayfarer.Game.Tests
client_shares=(Battle Skills "World Presentation" Platform)

run() {
  local name=$1 project=$2
  shift 2
  dotnet test "tests/$project" --configuration Release --no-build --logger "trx;LogFileName=$name.trx" \
    --results-directory "$results" --blame-hang-timeout 5m --blame-hang-dump-type none "$@" >"$results/$name.log" 2>&1
}

pids=() names=()
start() {
  run "$@" &
  pids+=($!) names+=("$1")
}

for project in tests/*.Tests; do
  project=$(basename "$project")
  [[ $project == "$client" ]] || start "$project" "$project"
done

rest=()
for i in "${!client_shares[@]}"; do
  share=()
  for namespace in ${client_shares[$i]}; do
    share+=("FullyQualifiedName~$client.$namespace.")
    rest+=("FullyQualifiedName!~$client.$namespace.")
  done
  start "$client.$((i + 1))" "$client" --filter "$(IFS='|'; echo "${share[*]}")"
done
start "$client.rest" "$client" --filter "$(IFS='&'; echo "${rest[*]}")"

status=0
for i in "${!pids[@]}"; do
  wait "${pids[$i]}" || status=1
  cat "$results/${names[$i]}.log"
done
exit "$status"
