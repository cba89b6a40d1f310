-- The sample's save: what goes in comes back after a restart, and a damaged one is set aside.

local steps = require "lib.steps"

steps.wait_for_title()
game.eval([[
    local save = require "server.save"
    save.section("probe", { list = { 7, 8.5 }, by_id = { [11] = false, [1 << 60] = true }, text = '"旅\\人"\n' })
    save.touch()
]])
steps.restart()

local probe = game.call("server.save", "section", "probe")
assert_equal(math.type(probe.list[1]), "integer", "the kind of a whole number")
assert_equal(probe.list[2], 8.5, "a fraction")
assert_equal(probe.by_id[11], false, "a flag under an integer key")
assert_equal(probe.by_id[1 << 60], true, "a flag under a 64-bit key")
assert_equal(probe.text, '"旅\\人"\n', "a text")

assert(not game.call("server.bag", "spend", { [2] = 1, [11] = 1 }), "wood that is not owned was spent")
assert_equal(game.call("server.bag", "count", 2), 100, "the gold after a refused payment")

for _, damaged in ipairs({ '{"bag":{"counts":', '{"a":1}x', '{"a" 1}', '{"a":"', "[1,]", "7" }) do
    Native.Preferences.Current:SetString("save", damaged)
    steps.restart()
    assert_equal(Native.Preferences.Current:GetString("save.unreadable"), damaged, "the save that was set aside")
    assert_equal(game.call("server.bag", "count", 2), 100, "the gold of the new game")
end
