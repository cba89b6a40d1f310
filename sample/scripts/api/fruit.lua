-- Entry points: the fruit game.

local events = require "core.events"

local api = {}

api.OnEnterGame = events.relay("fruit_game_left")

return api
